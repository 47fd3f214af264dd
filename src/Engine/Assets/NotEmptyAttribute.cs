namespace Newel.Engine;

/// <summary>
/// A list that the game cannot do without a first item of: one that it picks from, or wraps an index around. Content that
/// leaves it empty, or never gives it, is refused at its file and line.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotEmptyAttribute : Attribute;
