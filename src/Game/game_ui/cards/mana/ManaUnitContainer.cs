using UI;

namespace Gameplay.UI;

/// <summary>A pooled row of mana points.</summary>
public sealed class ManaUnitContainer : ItemContainer<ManaUnit, ManaUnitData>;
