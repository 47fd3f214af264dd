using Quillon;
using UI;

namespace Gameplay.UI;

/// <summary>A pile of card backs that lie closer together as it grows.</summary>
public sealed class FakeCardStack : ItemContainer<FakeCard, FakeCardData>
{
    [Serialized] private Vector2 _axis = new(0, -1);
    [Serialized] private Area _countToOffsetRemapper = new(0, 10, 5, 2);

    protected override void PostCreation(ref FakeCard item, int index, int count, CreationOptions? options)
    {
        base.PostCreation(ref item, index, count, options);
        item.Rect.AnchoredPosition = _axis * ((float)count).Remap(_countToOffsetRemapper) * index;
    }
}
