/*
 * Relays unlocks and upgrades to whoever has subscribed, wrapping the caller's values in an event
 * record; with no subscriber the call does nothing.
 */
using DrumvaleTools.Vault;

namespace Metas;

/// <summary>Announces what the player unlocks and levels up.</summary>
public static class MetaGlobalEvents
{
    public static event Action<MetaUnlockEvent>? Unlocked;

    public static event Action<MetaUpgradeEvent>? Upgraded;

    public static void FeatureUnlock(FeatureMetaData metaData) => Unlocked?.Invoke(new MetaUnlockEvent(metaData));

    /// <summary>
    /// Level 3 is sent with the id "Level_3" and the name "Level 3".
    /// </summary>
    public static void FeatureUpgrade(int level, string id) =>
        Upgraded?.Invoke(new MetaUpgradeEvent(level, id, $"Level_{level}", $"Level {level}"));

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic() => (Unlocked, Upgraded) = (null, null);

    public readonly record struct MetaUnlockEvent(FeatureMetaData MetaData);

    public readonly record struct MetaUpgradeEvent(int Level, string Id, string UpgradeId, string UpgradeName)
    {
        /// <summary>
        /// Starts empty. Copies of the event share this list, so a price added by one handler is
        /// seen by the next.
        /// </summary>
        public List<Price> Prices { get; } = [];
    }
}
