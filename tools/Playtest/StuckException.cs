namespace Newel.Playtest;

/// <summary>The game did not get to where play should have taken it.</summary>
internal sealed class StuckException(string message) : Exception(message);
