namespace DrumvaleTools.Core.ValueGeneration;

/// <summary>A table of totals, and the steps from each total to the next.</summary>
public readonly record struct GeneratedData(List<float> Absolutes, List<float> Intervals);
