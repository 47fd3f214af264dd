namespace Gameplay;

/// <summary>A model that an agent can wear.</summary>
public interface IAvatar : IEquatable<IAvatar>
{
    SceneObject SceneObject { get; }

    void Destroy();
}
