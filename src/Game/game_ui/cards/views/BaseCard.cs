namespace Gameplay.UI;

/// <summary>The view of one card of a deck.</summary>
public abstract class BaseCard : Component
{
    public abstract ICard? Card { get; }
}
