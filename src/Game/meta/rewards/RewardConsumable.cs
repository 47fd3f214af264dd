/*
 * Pairs a reward with its animation's start: a given rectangle, or a kind of source that
 * RewardManager looks up when the bundle is paid. If neither yields an existing rectangle, the
 * reward is paid silently.
 */
using System.Diagnostics.CodeAnalysis;

namespace Metas.Rewards;

/// <summary>A reward, and where on screen its animation should start.</summary>
public struct RewardConsumable
{
    public IReward Reward;
    public ConsumeSource Source;

    /// <summary>Wins over <see cref="Source"/>. It is not saved.</summary>
    public UiRect? SourceTransform;

    public RewardConsumable(IReward reward, UiRect? sourceTransform)
    {
        (Reward, SourceTransform) = (reward, sourceTransform);
        Source = sourceTransform == null ? OwnSourceOf(reward) : ConsumeSource.None;
    }

    /// <summary>
    /// None counts as not chosen: a CurrencyReward then gets Gold, while an explicit Xp stays.
    /// </summary>
    public RewardConsumable(IReward reward, ConsumeSource source = ConsumeSource.None) =>
        (Reward, Source) = (reward, source == ConsumeSource.None ? OwnSourceOf(reward) : source);

    /// <summary>
    /// Tested at payment because the rectangle may have gone since; the lookup then overwrites
    /// rect.
    /// </summary>
    public readonly bool TryGetConsumeSource([NotNullWhen(true)] out UiRect? rect) =>
        (rect = SourceTransform).StillExists() || RewardManager.TryGetConsumeSource(Source, out rect);

    public override readonly string ToString() => $"{Reward}, source:{Source}";

    private static ConsumeSource OwnSourceOf(IReward reward) => (reward as IAutoSource)?.Source ?? ConsumeSource.None;
}
