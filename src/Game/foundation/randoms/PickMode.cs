namespace DrumvaleTools.Core.Randoms;

/// <summary>Whether one pass of a picker may pick an item again.</summary>
public enum PickMode
{
    RandomPick,
    PickAndRemove,
}
