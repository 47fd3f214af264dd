using Metas.Saves;
using Saves;

namespace Metas.Shardings.Demo;

/// <summary>The shards and levels of the sample's heroes.</summary>
public sealed class HeroShardSave() : ShardSave<HeroType>("heroes")
{
    public IdentifiableSaveCollection<ShardData<HeroType>, HeroType> Items = new();

    public override void ResetData() => Items = IdentifiableSaveCollection<ShardData<HeroType>, HeroType>.CreateFilled();

    protected internal override bool IsPlayable() => !Items.RepeatsAnId && Items.GetList().All(hero => hero.Level >= 0);

    protected override void OnAfterLoad()
    {
        // The file may be older than a hero; and shards outside what a save holds cost the hero nothing else.
        Items.FillMissing();
        foreach (var hero in Items.GetList())
            hero.Xp = SaveLimits.HoldAmount(hero.Xp);
        base.OnAfterLoad();
    }
}
