namespace Gameplay.Combat;

/// <summary>An item of a ring pooler, which knows the cheapest way to show and hide itself.</summary>
public interface IFastPoolableObject
{
    Transform Transform { get; }

    SceneObject SceneObject { get; }

    void SetActive(bool value);
}
