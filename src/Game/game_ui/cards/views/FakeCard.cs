using UI;

namespace Gameplay.UI;

/// <summary>Stands for one card back; backs are all alike.</summary>
public readonly record struct FakeCardData;

/// <summary>A card back that only makes a pile look as tall as its deck.</summary>
public sealed class FakeCard : Component, IItemSetup<FakeCardData>
{
    public FakeCardData Data { get; private set; }

    public void Setup(FakeCardData data) => Data = data;

    public void Show(bool value) => Owner.SetActive(value);
}
