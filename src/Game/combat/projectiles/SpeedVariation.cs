namespace Gameplay.Combat;

/// <summary>How a projectile's speed changes in flight.</summary>
public struct SpeedVariation
{
    public VariationMode Mode;

    /// <summary>The share of the base speed that is added at every physics step.</summary>
    public float PercentIncrease;

    /// <summary>A factor on the base speed, over <see cref="MaxLifetimeEvaluation"/> seconds.</summary>
    public Curve? Curve;
    [AtLeast(0)] public float MaxLifetimeEvaluation;

    public enum VariationMode
    {
        None,
        Linear,
        Curve,
    }

    public readonly void ProcessSpeed(ref float speed, float baseSpeed, float lifetime) => speed = Mode switch
    {
        VariationMode.Linear => speed + PercentIncrease * baseSpeed,
        VariationMode.Curve when Curve is not null =>
            Curve.Evaluate(lifetime / (MaxLifetimeEvaluation > 0 ? MaxLifetimeEvaluation : 1)) * baseSpeed,
        _ => speed,
    };
}
