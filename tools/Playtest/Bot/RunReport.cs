namespace Newel.Playtest;

/// <summary>How one run went. Worlds, attempts and waves count from 1.</summary>
public sealed record RunReport(int World, int Attempt, bool Won, int Wave, double Seconds, int Cards, int Errors);
