namespace Saves;

/// <summary>How many upgrades of one stat have been bought.</summary>
public sealed class IncrementalData
{
    public int Level;
}
