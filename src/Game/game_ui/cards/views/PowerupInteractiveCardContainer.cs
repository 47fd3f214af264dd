using UI;

namespace Gameplay.UI;

/// <summary>A pooled row of playable cards.</summary>
public sealed class PowerupInteractiveCardContainer : ItemContainer<PowerUpInteractiveCard, PowerupInteractiveData>;
