namespace Gameplay;

/// <summary>The kinds of attack animation that an agent may have.</summary>
public enum CombatAnimation
{
    Default = 0,
    CastSpellForward = 1,
    CastSpellUp = 2,
    Uppercut = 3,
    Dash = 4,
    TripleUppercut = 5,
    LongDash = 6,
}
