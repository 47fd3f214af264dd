namespace Gameplay.Combat;

/// <summary>Anything in a fight that has a place and a side.</summary>
public interface ICombatEntity
{
    Vector3 Center { get; }

    Vector3 Position { get; }

    CombatOwnerInfo OwnerInfo { get; }
}
