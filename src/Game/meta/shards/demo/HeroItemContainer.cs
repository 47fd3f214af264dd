using UI;

namespace Metas.Shardings.Demo;

/// <summary>The rows of the hero list.</summary>
public sealed class HeroItemContainer : ItemContainer<HeroItemUI, HeroItemData>;
