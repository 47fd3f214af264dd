/*
 * Clones a skin template under the parent and holds the clone's ISkin in CurrentSkin until the
 * next Load or Unload. Load unloads the previous skin before cloning. LoadDefault takes the same
 * path with the authored model, and does nothing if that is unset or carries no skin.
 */
using DrumvaleTools.Core.Extensions;

/// <summary>Keeps exactly one skin under a parent.</summary>
public sealed class SkinLoader : Component
{
    private const bool SHOW_AT_START = true;

    [Serialized] private Transform _parent = null!;
    [Serialized] private SceneObject? _defaultModel;

    public ISkin? CurrentSkin { get; private set; }

    public void Load(ISkin skinTemplate)
    {
        Unload();
        // Unload knows only the skin loaded here; this also clears skins placed under the parent
        // by other means, and must come before the clone joins them.
        _parent.SafeDestroyChildrenOfType<ISkin>();

        var model = skinTemplate.SceneObject.Clone(_parent);
        CurrentSkin = model.Get<ISkin>()!;
        CurrentSkin.Show(SHOW_AT_START);
        // A model with a positioner places itself; any other is put at the parent's origin,
        // keeping its own scale.
        if (model.Get<ObjectLocalPositioner>() is { } positioner)
        {
            positioner.LoadLocalTransform();
            return;
        }
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
    }

    public void LoadDefault()
    {
        if (_defaultModel?.Get<ISkin>() is { } skin)
            Load(skin);
    }

    public void Unload()
    {
        CurrentSkin?.SceneObject.SafeDestroy();
        CurrentSkin = null;
    }
}
