namespace Gameplay.Skills;

/// <summary>Every skill that a card can carry. Saves hold the numbers: only ever append.</summary>
public enum SkillType
{
    Uppercut,
    Fireball,
    Lightning,
    IceSpikes,
    Void,
    Dash,
    Boulder,
    Fury,
    Regeneration,
    Focus,
    Reroll,
    Shield,
    Fire,
    Freeze,
    Hook,
    TriplePunch,
    MeteorRain,
    Thunder,
    MultiIce,
    MegaDash,
    Landslide,
    MegaHook,
    HolyShield,
}
