namespace Gameplay.Combat;

/// <summary>What comes of changing a bounded value.</summary>
public readonly struct StatModificationResult
{
    public StatModificationResult(StatOperation operation, float current, float change, float min = 0, float max = 1)
    {
        var unbounded = operation == StatOperation.Add ? current + change : current * change;
        var rises = change > 0;
        Overflow = unbounded - (rises ? max : min);
        HasReachMax = rises && Overflow >= 0;
        HasReachMin = !rises && Overflow <= 0;
        FinalValue = Math.Max(min, Math.Min(unbounded, max));
        ActualChange = current - FinalValue;
    }

    public float FinalValue { get; }

    /// <summary>How far the value would lie past the bound it was heading for.</summary>
    public float Overflow { get; }

    /// <summary>What was lost: negative for a gain.</summary>
    public float ActualChange { get; }

    public bool HasReachMin { get; }

    public bool HasReachMax { get; }
}
