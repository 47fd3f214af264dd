namespace Gameplay.Combat;

/// <summary>A damage number drawn by one text, which brings its own outline.</summary>
public sealed class HitDamageNumber : BadgedNumber;
