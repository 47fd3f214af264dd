/*
 * Gathers references to separate settings assets, each of which starts out empty. The inherited
 * Load finds these properties by reflection and loads them together, so a further property of a
 * loadable type is included without more code. The task it returns ends once all of them have.
 */
using DrumvaleTools.Core.DesignPatterns;
using DrumvaleTools.QuestManager;
using Gameplay;
using Gameplay.Skills;
using Metas.Loadables;
using Metas.Rewards;

namespace Metas.Core;

/// <summary>The settings of everything that the player keeps between levels.</summary>
[SingletonAsset("MetaDatabase", IsRequired = true)]
public sealed class MetaDatabase : LoadableDatabase<MetaDatabase>
{
    [Serialized] public AssetRefData<EconomySettings> Economy { get; private set; } = new();
    [Serialized] public AssetRefData<RewardSettings> Reward { get; private set; } = new();
    [Serialized] public AssetRefData<SkillDatabase> Skill { get; private set; } = new();
    [Serialized] public AssetRefData<SkillList> StartSkills { get; private set; } = new();
    [Serialized] public AssetRefData<CombatBalancing> CombatBalancing { get; private set; } = new();
    [Serialized] public AssetRefData<QuestManagerSettings> QuestSettings { get; private set; } = new();
}
