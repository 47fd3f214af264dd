namespace Newel.Engine;

/// <summary>A named number of a <see cref="ClipPlayer"/>; hold on to it to set it without a look-up.</summary>
public sealed class ClipParameter
{
    public float Value { get; set; }
}
