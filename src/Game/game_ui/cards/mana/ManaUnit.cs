using UI;
using UI.Gauges;

namespace Gameplay.UI;

/// <summary>Stands for one point of mana; points are all alike.</summary>
public readonly record struct ManaUnitData;

/// <summary>One point of mana, as a small gauge of its own.</summary>
public sealed class ManaUnit : Component, IItemSetup<ManaUnitData>
{
    public SimpleGauge Gauge = null!;

    public ManaUnitData Data { get; private set; }

    public void Setup(ManaUnitData data)
    {
        Data = data;
        Gauge.Init(0, 1);
    }

    public void Show(bool value) => Owner.SetActive(value);
}
