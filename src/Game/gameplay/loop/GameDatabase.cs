using DrumvaleTools.Core.DesignPatterns;
using Gameplay.Skills;
using Metas;
using Metas.Core;
using Metas.Loadables;

namespace Gameplay;

/// <summary>The settings that a level needs, loaded together when the first level is.</summary>
[SingletonAsset("GameDatabase", IsRequired = true)]
public sealed class GameDatabase : LoadableDatabase<GameDatabase>, ILoadHook
{
    [Serialized] public AssetRefData<StairSettings> Stair { get; private set; } = new();

    /// <summary>One entry for each world; later worlds wrap around.</summary>
    [Serialized] public AssetRefData<LevelCombatSettings>[] LevelCombat { get; private set; } = [];

    [Serialized] public AssetRefData<PlayerSettings> Player { get; private set; } = new();

    [Serialized] public AssetRefData<DeckSettings> Deck { get; private set; } = new();

    [Serialized] public AssetRefData<SkillWeights> SkillWeights { get; private set; } = new();

    public LevelCombatSettings GetLevelCombatSettings(int world) => LevelCombat[world % LevelCombat.Length].Asset;

    public LevelCombatSettings GetCurrentLevelCombatSettings() => GetLevelCombatSettings(Progression.Level.Current);

    /// <summary>
    /// Every level picks its world from the list by a modulo, which an empty list cannot give; and a world is loaded once for
    /// all the levels that play it, so it is listed once.
    /// </summary>
    void ILoadHook.OnLoaded()
    {
        if (LevelCombat.Length == 0)
            throw new FormatException("LevelCombat needs at least one world");

        var names = LevelCombat.Select(world => world.Ref?.Name).ToList();
        foreach (var (index, name) in names.Index())
        {
            if (names.IndexOf(name) != index)
                throw ContentNode.Refusal(this, nameof(LevelCombat), $"{name} is given twice; each world is listed once", index);
        }
    }
}
