namespace Gameplay;

/// <summary>Marks a model as one that the hero can wear.</summary>
public sealed class PlayerAvatar : Component, IAvatar
{
    [Serialized] private ClipPlayer _animator = null!;

    public ClipPlayer Animator => _animator;

    public SceneObject SceneObject => Owner;

    /// <summary>Destroys the whole model, not this component alone.</summary>
    public new void Destroy() => Owner.Destroy();

    public bool Equals(IAvatar? other) => other?.SceneObject == Owner;
}
