namespace Gameplay;

/// <summary>A card of a <see cref="Deck{T}"/>. Cards compare by their order.</summary>
public interface ICard : IComparable<ICard>
{
    CardState State { get; }

    /// <summary>The card's rank among those in the same state. The pool is drawn from its highest.</summary>
    int Order { get; }

    void SetState(CardState state);

    void SetOrder(int order);
}
