/*
 * Checks the card deck's moves between pool, hand and discard pile through the events it raises.
 * DeckOf builds a deck with at most three cards in hand and writes its events to _events as text,
 * so a test compares both which events came and in what order. The cards are the first skill
 * types, printed by number.
 */
using Gameplay;
using Gameplay.Skills;

namespace Newel.Tests;

public sealed class DeckTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<string> _events = [];

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(DeckRules.RefillMode.Manual, "discarded 3, played 3")]
    [InlineData(DeckRules.RefillMode.AutoRefill, "discarded 3, drawn 2, played 3")]
    [InlineData(DeckRules.RefillMode.AutoFullRefill, "discarded 3, drawn 2, drawn 1, drawn 0, emptied, played 3")]
    public void A_play_is_announced_after_its_discard_and_refill(DeckRules.RefillMode refill, string expected)
    {
        var deck = DeckOf(4, refill);
        deck.Draw(deck.All[3]);
        // The draw that set up the hand is dropped, so that only the play's own events are
        // compared.
        _events.Clear();

        deck.Play(deck.All[3]);

        Assert.Equal(expected, string.Join(", ", _events));
    }

    [Fact]
    public void A_new_card_is_drawn_first_and_the_hand_never_overfills()
    {
        var deck = DeckOf(4);

        deck.AddToPool(new PowerupCard((SkillType)9));
        deck.FullRefill();
        // The hand already holds three cards, so this draw must raise no event.
        deck.DrawNext();

        Assert.Equal(["drawn 9", "drawn 3", "drawn 2"], _events);
        Assert.Equal([2, 1, 0], deck.GetCardsByState(CardState.InHand).Select(card => card.Order));
    }

    [Fact]
    public void Discards_return_one_by_one_with_the_last_on_top()
    {
        var deck = DeckOf(4, startState: CardState.Discarded);
        List<(int Order, float Delay)> returned = [];
        deck.ReturnedToPool += (card, delay) => returned.Add((card.Order, delay));

        deck.ReinjectDiscarded(0.5f);

        // Each card's delay is its place times the step, so the fourth gets 3 * 0.5 = 1.5. The
        // delay is only reported: all four cards count as pooled as soon as the call returns.
        Assert.Equal([(0, 0), (1, 0.5f), (2, 1), (3, 1.5f)], returned);
        Assert.Equal(4, deck.CountOf(CardState.InPool));
    }

    [Fact]
    public void Illegal_moves_are_refused_and_change_nothing()
    {
        var deck = DeckOf(1, startState: CardState.Discarded);
        var card = deck.All[0];

        // Each refusal returns false, so || goes on to the next move and all three log their
        // error.
        Assert.False(deck.Play(card) || deck.Draw(card) || deck.Discard(card));

        Assert.Equal(3, _engine.Errors.Count);
        Assert.Empty(_events);
    }

    private Deck<PowerupCard> DeckOf(int count, DeckRules.RefillMode refill = default, CardState startState = CardState.InPool)
    {
        var rules = new DeckRules(MaxInHand: 3, refill, AutoDiscardWhenPlay: true, AutoReinjectWhenPoolEmpty: false);
        var deck = new Deck<PowerupCard>(Enum.GetValues<SkillType>().Take(count).ToCards(), rules, startState);
        // The listeners are added after the deck is built, so nothing raised during construction
        // is recorded.
        deck.Drawn += card => _events.Add($"drawn {card.Type:d}");
        deck.Played += card => _events.Add($"played {card.Type:d}");
        deck.Discarded += card => _events.Add($"discarded {card.Type:d}");
        deck.PoolEmptied += () => _events.Add("emptied");
        return deck;
    }
}
