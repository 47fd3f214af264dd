namespace Gameplay;

/// <summary>Swaps the model that an agent wears, keeping at most one.</summary>
public class AvatarLoader : Component
{
    private IAvatar? _current;
    private IAvatar? _lastTemplateLoaded;

    public event Action<IAvatar>? AvatarChanged;

    public virtual Transform GetParent() => Transform;

    /// <summary>The first model found under the parent; any others are destroyed.</summary>
    public IAvatar? GetCurrent()
    {
        var avatars = GetParent().FindAllInChildren<IAvatar>();
        foreach (var extra in avatars.Skip(1))
        {
            Remove(extra);
        }

        return _current = avatars.FirstOrDefault() ?? _current;
    }

    public void Load(IAvatar? avatar)
    {
        if (avatar is null)
        {
            EngineLog.Error("template is null");
            return;
        }

        if (avatar.Equals(_lastTemplateLoaded))
        {
            return;
        }

        Unload();
        _lastTemplateLoaded = avatar;
        _current = avatar.SceneObject.Clone(GetParent()).Get<IAvatar>()!;
        AvatarChanged?.Invoke(_current);
    }

    public void Unload()
    {
        if (GetCurrent() is { } current)
        {
            Remove(current);
        }

        _lastTemplateLoaded = null;
        _current = null;
    }

    private static void Remove(IAvatar avatar)
    {
        // Destruction waits for the end of the frame; until then the old model must not be found in place of the new.
        avatar.SceneObject.SetActive(false);
        avatar.Destroy();
    }
}
