namespace Newel.Engine;

/// <summary>Whether the machine has a network.</summary>
public enum Reachability
{
    Offline,
    Online,
}
