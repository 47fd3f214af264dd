namespace DrumvaleTools.Core.Randoms;

/// <summary>An item with its share of the chances. A weight of 0 or less is never picked.</summary>
public struct WeightItem<T>(T item, float weight)
{
    public T Item = item;
    public float Weight = weight;

    public override readonly string ToString() => $"{Item}:{Weight}";
}
