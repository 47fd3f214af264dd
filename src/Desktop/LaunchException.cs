namespace Newel.Desktop;

/// <summary>A reason why the game cannot start here, in words for the player.</summary>
public sealed class LaunchException(string message) : Exception(message.ReplaceLineEndings(" ").Trim());
