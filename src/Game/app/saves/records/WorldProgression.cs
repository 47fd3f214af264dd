using DrumvaleTools.Core.Save;
using Gameplay.Skills;
using Metas.Saves;

namespace Saves;

/// <summary>The player's record in one world: attempts, best wave, upgrades and the skills of the current run.</summary>
public sealed class WorldProgression(int world) : ISaveChild
{
    private WorldProgression() : this(0)
    {
    }

    // A world is written by whoever changes it; it is a child so that the reflector finds its skills.
    event Action? ISaveChild.Saved
    {
        add { }
        remove { }
    }

    [Serialized] public int Attempt { get; private set; }

    [Serialized] public int MaxWaveIndex { get; private set; } = -1;

    [Serialized] public IncrementalStats StatsLevel { get; private set; } = new();

    [Serialized] public int CardSlotBought { get; set; }

    [Serialized] public uint LevelupPickCount { get; set; }

    [Serialized]
    public IdentifiableSaveCollection<GameplaySkillSaveData, SkillType> Skills { get; private set; } = LockedSkills();

    public int World { get; } = world;

    internal bool IsPlayable =>
        Attempt is >= 0 and <= SaveLimits.MaxCounter &&
        MaxWaveIndex is >= -1 and <= SaveLimits.MaxCounter &&
        CardSlotBought is >= 0 and <= SaveLimits.MaxCardSlots &&
        StatsLevel.IsPlayable;

    public void Try() => Attempt++;

    public bool IsFirstTry() => Attempt <= 0;

    public void SetMaxWaveReached(int waveIndex) => MaxWaveIndex = Math.Max(MaxWaveIndex, waveIndex);

    /// <summary>Starts the skills afresh: all that the meta save lists are unlocked, and the start skills equipped.</summary>
    public void Initialise(MetaSave metaSave, SkillList startSkills)
    {
        Skills = LockedSkills();
        foreach (var known in metaSave.Skills.GetList())
        {
            if (Skills.Unlock(known.Id) && startSkills.Items.Contains(known.Id))
                Skills.Equip(known.Id);
        }
    }

    private static IdentifiableSaveCollection<GameplaySkillSaveData, SkillType> LockedSkills() =>
        IdentifiableSaveCollection<GameplaySkillSaveData, SkillType>.CreateFilled();
}
