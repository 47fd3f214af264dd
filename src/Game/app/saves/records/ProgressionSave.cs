/*
 * Joins the level counters to a list of world records that GetWorld lengthens on demand.
 */
using DrumvaleTools.Core.Save;
using Save;
using Saves;

/// <summary>How far the player has come, and what they have done and bought in each world.</summary>
public sealed class ProgressionSave() : ConfiguredSaveData("progression")
{
    private const int InitialWorldCount = 10;

    public ProgressionData World = new();

    /// <summary>A world's position is its index.</summary>
    [Serialized] private List<WorldProgression> _worlds = [];

    private SaveReflector? _reflector;

    public WorldProgression CurrentWorld => GetWorld(World.Current);

    public WorldProgression GetWorld(int index)
    {
        // Fills each index up to the one asked for, as position must equal index: with 10 worlds,
        // index 12 adds 10, 11 and 12. A negative index skips the loop and throws below.
        while (_worlds.Count <= index)
        {
            EngineLog.Info($"add new world progression for {_worlds.Count}");
            _worlds.Add(new WorldProgression(_worlds.Count));
        }

        return _worlds[index];
    }

    public override void ResetData()
    {
        _worlds = [.. Enumerable.Range(0, InitialWorldCount).Select(index => new WorldProgression(index))];
        // A new object, so handlers on the old one's CurrentChanged do not carry over.
        World = new ProgressionData();
    }

    protected internal override bool IsPlayable() => World.IsPlayable && _worlds.All(world => world.IsPlayable);

    protected override void OnAfterLoad() => _reflector ??= new SaveReflector(this, logDebug: true);
}
