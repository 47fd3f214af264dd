using DrumvaleTools.Core.Randoms;

namespace Gameplay.Skills;

/// <summary>Draws the skills to offer, by weight, from those that are unlocked but not yet in the deck.</summary>
public static class LevelupOfferAlgorithm
{
    /// <returns>At most <paramref name="count"/> offers, all different.</returns>
    public static List<LevelupOffer> PickLevelupOffer(int count, uint seed)
    {
        var pool = GetWeightedBasePool();
        EngineLog.Info($"base pool:{string.Join(',', pool)}");

        var properties = new WeightedPickProperties
        {
            Seed = unchecked(seed + SeedMaster.GetBaseTimeSeed()),
            Count = count,
            PickMode = PickMode.PickAndRemove,
            FillMode = FillMode.None,
        };
        return new WeightedPicker<LevelupOffer>(pool, properties).Pick().List;
    }

    public static WeightItem<LevelupOffer>[] GetWeightedBasePool()
    {
        var weights = GameLoop.Database.SkillWeights.Asset;
        return
        [
            .. SaveMaster.GetSave<ProgressionSave>().CurrentWorld.Skills.GetList()
                .Where(skill => skill is { IsUnlocked: true, IsEquipped: false })
                .Select(skill => new WeightItem<LevelupOffer>(new(skill.Id.ToSettings()), weights.GetWeight(skill.Id))),
        ];
    }
}
