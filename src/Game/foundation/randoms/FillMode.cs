namespace DrumvaleTools.Core.Randoms;

/// <summary>How a picker tops up a result that its first pass left short.</summary>
public enum FillMode
{
    None,
    Reroll,
    OtherPool,
}
