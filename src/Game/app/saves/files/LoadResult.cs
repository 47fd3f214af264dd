namespace DrumvaleTools.Core.Save;

/// <summary>The outcome of reading a save file.</summary>
public readonly record struct LoadResult(bool Success, FailType FailType = FailType.None);
