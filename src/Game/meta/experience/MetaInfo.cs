namespace Metas.Gauges;

/// <summary>How a gain is played: whether it animates, where it flies from, and who hears of its end.</summary>
public readonly record struct MetaInfo(bool Animated, UiRect? TransformSource, RewardMetaData MetaData, Action? Callback);
