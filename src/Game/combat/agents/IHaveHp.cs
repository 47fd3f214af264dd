namespace Gameplay.Combat;

/// <summary>Anything with hit points.</summary>
public interface IHaveHp
{
    StatPoolValue Hp { get; }
}
