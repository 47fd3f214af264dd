namespace Gameplay.Skills;

/// <summary>Whether a skill acts on the fight or on the deck.</summary>
public enum SkillPowerType
{
    Attack,
    MetaPower,
}
