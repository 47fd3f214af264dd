namespace Gameplay;

/// <summary>Every draw, play and discard of a deck, in order.</summary>
public sealed class DeckHistory<T>
{
    public List<T> InHand { get; } = [];

    public List<T> Discard { get; } = [];

    public List<T> Played { get; } = [];

    public void AddToHand(T card) => InHand.Add(card);

    public void AddToDiscard(T card) => Discard.Add(card);

    public void AddToPlayed(T card) => Played.Add(card);
}
