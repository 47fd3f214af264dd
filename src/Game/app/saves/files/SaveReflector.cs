/*
 * Walks the fields of the record, and of the parts found in it, by reflection to collect
 * ISaveChild objects, and subscribes OnSaved to each. A change schedules TriggerSave through
 * RoutineService, and _trigger stays set until that runs, so several changes before then end in
 * one write. Dispose ends the subscriptions.
 */
using System.Reflection;
using DrumvaleTools.Core.DesignPatterns;

namespace DrumvaleTools.Core.Save;

/// <summary>
/// Writes a record one frame after any of its parts announces a change. Only the parts that the record holds at
/// construction are watched.
/// </summary>
public sealed class SaveReflector : IDisposable
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly SaveData _master;
    private readonly List<ISaveChild> _children = [];
    private bool _trigger;

    public SaveReflector(SaveData master, bool logDebug = false)
    {
        _master = master;
        CollectChildrenOf(master);

        if (logDebug)
            EngineLog.Info($"children: {string.Join('\n', _children)}");

        foreach (var child in _children)
            child.Saved += OnSaved;
    }

    public void Dispose()
    {
        foreach (var child in _children)
            child.Saved -= OnSaved;
    }

    private void CollectChildrenOf(object owner)
    {
        // Reflection does not return private fields that a base class declares, so a part held in
        // one is not collected.
        foreach (var field in owner.GetType().GetFields(InstanceFields))
        {
            // OfType also drops the null entries of a sequence.
            var children = field.GetValue(owner) switch
            {
                ISaveChild child => [child],
                IEnumerable<ISaveChild?> sequence => sequence.OfType<ISaveChild>(),
                _ => [],
            };

            foreach (var child in children)
            {
                _children.Add(child);
                CollectChildrenOf(child);
            }
        }
    }

    private void OnSaved()
    {
        if (_trigger)
            return;

        _trigger = true;
        RoutineService.DelayOneFrame(TriggerSave);
    }

    private void TriggerSave()
    {
        // Cleared before the save, so a change announced while it runs schedules another write.
        _trigger = false;
        _master.Save();
    }
}
