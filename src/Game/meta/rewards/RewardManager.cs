using System.Diagnostics.CodeAnalysis;
using DrumvaleTools.Core.DesignPatterns;
using DrumvaleTools.Vault;

namespace Metas.Rewards;

/// <summary>
/// Keeps won rewards in a save until they are paid. A payout is written in one file with the balances it changes, listed
/// there by bundle id, and a bundle leaves the reward save only after that: so that stopping at any moment neither loses a
/// reward nor pays it twice.
/// </summary>
public static class RewardManager
{
    private const int PollMilliseconds = 10;

    private static readonly List<ConsumeSourceItem> _consumeSources = [];

    // Bundles that some pass has taken on, and those of them that are credited. Both are still in the pool.
    private static readonly HashSet<RewardBundle> _claimed = [];
    private static readonly HashSet<RewardBundle> _credited = [];

    // The record holds what its file does not: a write failed, or bundles already paid were dropped at load.
    private static bool _isUnwritten;

    private static RewardSave Record => SaveMaster.GetSave<RewardSave>();

    public static void Register(RewardBundle bundle)
    {
        bundle.Id = ++Record.LastBundleId;
        Record.RewardPool.Add(bundle);
        Write();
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

    /// <summary>
    /// Squares the reward save with the vault once both have loaded: drops the bundles that the vault lists as paid, and
    /// forgets the paid ids that the reward save no longer holds, if it was read.
    /// </summary>
    public static void Settle()
    {
        var paid = Vault.SaveData?.paidBundles ?? [];

        // Before any is forgotten: the vault's file may still list it, and a new bundle of that id would be taken as paid.
        var held = Record.RewardPool.Select(bundle => bundle.Id).ToHashSet();
        Record.LastBundleId = paid.Concat(held).Append(Record.LastBundleId).Max();

        // A file that could not be read, or looked absent, may still hold paid bundles at the next launch: their ids are
        // kept until the reward save is written.
        if (Record.LastLoad.Success)
            paid.RemoveAll(id => !held.Contains(id));
        if (Record.RewardPool.RemoveAll(bundle => paid.Contains(bundle.Id)) > 0)
            WriteLater();

        Listen();
        new SceneObject(nameof(RewardManager)).Add<RewardGuard>().Owner.KeepAcrossScenes();
    }

    /// <summary>Writes the reward save again if its last write failed.</summary>
    public static void WriteIfUnwritten()
    {
        if (_isUnwritten)
            Write(isRetry: true);
    }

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

        // The pass itself counts as one, so that the callback never comes before the saves.
        var running = 1;
        Listen();
        var isCommitted = Vault.Commit(() =>
        {
            var animated = new List<AnimatedReward>();
            foreach (var bundle in bundles)
                ConsumeBundle(bundle, allowAnimation && bundle.ConsumeMode == ConsumeMode.Default ? animated : null);

            running += animated.Count;
            foreach (var reward in animated)
                Animate(reward, EndOne);

            // Listed last: should a credit throw, a bundle is paid again rather than taken as paid and lost.
            Vault.AddPaid(bundles.Select(bundle => bundle.Id));
            _credited.UnionWith(bundles);
        });

        // Otherwise the vault's write has written the reward save, or its next write will.
        if (isCommitted && bundles.Count == 0)
            Write();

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

    /// <summary>The credited bundles are paid for good now, so they can leave the reward save.</summary>
    private static void OnVaultWritten()
    {
        var isPaid = Record.RewardPool.RemoveAll(_credited.Contains) > 0;
        _claimed.ExceptWith(_credited);
        _credited.Clear();
        if (isPaid)
            Write();
        else
            WriteIfUnwritten();
    }

    private static void Listen()
    {
        Vault.Written -= OnVaultWritten;
        Vault.Written += OnVaultWritten;
    }

    /// <param name="isRetry">A retry that fails waits for the next chance rather than the next frame.</param>
    private static void Write(bool isRetry = false)
    {
        if (!Record.Save())
        {
            if (!isRetry)
                WriteLater();
            _isUnwritten = true;
            return;
        }

        _isUnwritten = false;
        var held = Record.RewardPool.Select(bundle => bundle.Id).ToHashSet();
        Vault.SaveData?.paidBundles.RemoveAll(id => !held.Contains(id));
    }

    private static void WriteLater()
    {
        _isUnwritten = true;
        RoutineService.DelayOneFrame(WriteIfUnwritten);
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic()
    {
        _consumeSources.Clear();
        _claimed.Clear();
        _credited.Clear();
        _isUnwritten = false;
    }

    public readonly record struct ConsumeSourceItem(ConsumeSource SourceType, UiRect Transform, int Priority);
}
