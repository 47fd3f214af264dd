namespace Gameplay.Combat;

/// <summary>The points of a body from which an attack can come.</summary>
public enum AttackOriginId
{
    None,
    HandLeft,
    HandRight,
    FootLeft,
    FootRight,
    Head,
    Body,
    Root,
    RootCenter,
    BetweenHands,
}
