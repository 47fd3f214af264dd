using System.Diagnostics.CodeAnalysis;
using DrumvaleTools.Vault;

namespace Metas.Rewards;

/// <summary>
/// Keeps won rewards in a save until they are paid. A bundle leaves that save only once the vault that holds its gold is on
/// disk, so that stopping at any moment loses nothing.
/// </summary>
public static class RewardManager
{
    private const int PollMilliseconds = 10;

    private static readonly List<ConsumeSourceItem> _consumeSources = [];

    // Bundles that some pass has taken on, and those of them that are credited. Both are still in the pool.
    private static readonly HashSet<RewardBundle> _claimed = [];
    private static readonly HashSet<RewardBundle> _credited = [];

    private static RewardSave Record => SaveMaster.GetSave<RewardSave>();

    public static void Register(RewardBundle bundle)
    {
        Record.RewardPool.Add(bundle);
        Record.Save();
    }

    public static void Register(IEnumerable<RewardConsumable> rewards, ConsumeLocation location = ConsumeLocation.Any) =>
        Register(new RewardBundle(rewards, location));

    /// <summary>Pays every pending bundle of the location.</summary>
    /// <param name="callback">Runs when the last animation has ended, or at once when there is none.</param>
    public static void ConsumeInParallel(ConsumeLocation location, Action? callback) =>
        Consume(location, allowAnimation: true, callback);

    public static async Task ConsumeInParallel(ConsumeLocation location)
    {
        var isDone = false;
        ConsumeInParallel(location, () => isDone = true);
        while (!isDone)
            await Later.Milliseconds(PollMilliseconds);
    }

    public static Task ConsumeInOrder(ConsumeLocation location) => ConsumeInParallel(location);

    public static void ForceSilentConsume(ConsumeLocation location) => Consume(location, allowAnimation: false, null);

    /// <summary>Offers a place for rewards of a type to fly from. It outranks the first that was offered.</summary>
    public static void AddSource(ConsumeSource type, UiRect rect)
    {
        var first = _consumeSources.FindIndex(item => item.SourceType == type);
        _consumeSources.Add(new ConsumeSourceItem(type, rect, first < 0 ? 0 : _consumeSources[first].Priority + 1));
    }

    public static void RemoveSource(UiRect rect)
    {
        if (_consumeSources.FindIndex(item => item.Transform == rect) is var index and >= 0)
            _consumeSources.RemoveAt(index);
    }

    public static bool TryGetConsumeSource(ConsumeSource type, [NotNullWhen(true)] out UiRect? rect)
    {
        var sources = _consumeSources.Where(item => item.SourceType == type);
        rect = sources.OrderByDescending(item => item.Priority).FirstOrDefault().Transform;
        return rect.StillExists();
    }

    private static void Consume(ConsumeLocation location, bool allowAnimation, Action? callback)
    {
        // Claimed first: a listener of the trader may start another pass from inside this one.
        var bundles = Record.RewardPool.FindAll(
            bundle => (bundle.Location == ConsumeLocation.Any || bundle.Location == location) && _claimed.Add(bundle));

        var animated = new List<AnimatedReward>();
        foreach (var bundle in bundles)
            ConsumeBundle(bundle, allowAnimation && bundle.ConsumeMode == ConsumeMode.Default ? animated : null);

        // The pass itself counts as one, so that the callback never comes before the saves.
        var running = animated.Count + 1;
        foreach (var reward in animated)
            Animate(reward, EndOne);

        _credited.UnionWith(bundles);
        Vault.Written -= DropCredited;
        if (Vault.HasUnwrittenChanges)
        {
            Vault.Written += DropCredited;
            Vault.Flush();
        }
        else
        {
            DropCredited();
        }

        EndOne();

        void EndOne()
        {
            if (--running == 0)
                callback?.Invoke();
        }
    }

    /// <summary>Pays what cannot be animated, and sets the rest aside in <paramref name="animated"/>.</summary>
    private static void ConsumeBundle(RewardBundle bundle, List<AnimatedReward>? animated)
    {
        foreach (var consumable in bundle.Bundle)
        {
            if (animated != null && consumable.TryGetConsumeSource(out var rect))
            {
                animated.Add(new AnimatedReward(consumable.Reward, rect));
                continue;
            }

            if (animated != null)
                EngineLog.Warning($"Cant find any source for {consumable}");
            consumable.Reward.SilentConsume();
        }
    }

    private static void Animate(AnimatedReward reward, Action ended)
    {
        if (reward.IsValid)
        {
            reward.AnimatedConsume(ended);
            return;
        }

        reward.Reward.SilentConsume();
        ended();
    }

    private static void DropCredited()
    {
        Vault.Written -= DropCredited;
        Record.RewardPool.RemoveAll(_credited.Contains);
        _claimed.ExceptWith(_credited);
        _credited.Clear();
        Record.Save();
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic()
    {
        _consumeSources.Clear();
        _claimed.Clear();
        _credited.Clear();
    }

    public readonly record struct ConsumeSourceItem(ConsumeSource SourceType, UiRect Transform, int Priority);
}
