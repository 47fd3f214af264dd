using DrumvaleTools.Core.Randoms;

namespace Metas.Shardings;

/// <summary>The shards of one item, as an entry of a drop.</summary>
public abstract class ShardItem : SettingsAsset, IUnlockable
{
    [Fraction] public float Chance = 1;
    public ModularInt Amount = new(10);
    public bool ProposeIfNotOwned;

    public virtual bool IsUnlocked { get; set; }

    public abstract int Id { get; }

    public abstract string GetName();

    public abstract Picture GetSprite();

    public virtual Picture GetLargeSprite() => GetSprite();

    public override string ToString() => $"{Id}:{GetName()}";
}
