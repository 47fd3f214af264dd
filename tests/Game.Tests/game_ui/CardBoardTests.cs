/*
 * Checks the card board of the powerup screen against the deck it displays. The deck holds the
 * cards' state, while the hand and pile stacks hold views that travel between slots over several
 * frames. Tests act on the deck, on a view or directly on its mover, step the game, and then
 * compare stacks, slots and reported errors. The constructor brings the game to a settled board
 * with three cards in hand, which every test assumes.
 */
using DrumvaleTools.Menus;
using Gameplay;
using Gameplay.Combat;
using Gameplay.Skills;
using Gameplay.UI;
using Menus;
using Newel.Playtest;

namespace Newel.Tests;

public sealed class CardBoardTests : IDisposable
{
    private readonly TestGame _game = TestGame.InRehearsal();
    private readonly PowerupMenu _screen;
    private readonly PowerupDeckBoard _hand;
    private readonly PowerupDeckStack _pile;

    public CardBoardTests()
    {
        _game.StepUntil(Staging.IsShown<PowerupMenu>);
        _screen = Stage.Find<PowerupMenu>()!;
        var board = _screen.FindInChildren<CardBoardController>()!;
        (_hand, _pile) = (board.Playboard, board.PoolStack);
        // Three views in the hand is not yet a quiet board; the extra second lets remaining motion
        // finish before a test begins.
        _game.StepUntil(() => _hand.Cards.Count == 3);
        _game.Advance(1);
    }

    private static PowerupDeck Deck => Staging.Cards.Deck;

    private static StatPoolValue Mana => Staging.Hero.Combat.Mana;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_board_mirrors_the_deck_through_frantic_tapping_and_rerolls()
    {
        Staging.Cards.Add(SkillType.Reroll);
        Staging.Cards.Add(SkillType.Reroll);
        for (var i = 0; i < 400; i++)
        {
            // Mana is refilled before each tap so that cost never blocks a play. The random pauses
            // make taps land in the middle of moves as well as between them.
            Mana.SetToMax();
            _hand.RefreshAvailable();
            InputQueue.Click(new Vector2(GlobalRandom.Range(0f, Display.Width), Display.Height * 0.16f));
            _game.Step(GlobalRandom.Range(2, 12));
        }

        _game.Advance(5);

        // Guards against a hollow pass: if the taps missed the cards, the mirror checks below
        // would hold without testing anything.
        Assert.True(Deck.History.Played.Count > 30);
        AssertMirrors(_hand, CardState.InHand);
        AssertMirrors(_pile, CardState.InPool);
        // Stack contents alone would not reveal a stray view, so the views found under the screen
        // must add up to those in the two stacks.
        Assert.Equal(_hand.Cards.Count + _pile.Cards.Count, _screen.FindAllInChildren<PowerUpInteractiveCard>().Count());
        var row = _hand.Cards.Select(view => view.Rect.ScreenArea()).OrderBy(area => area.X).ToList();
        // Sorted by their left edge, neighbouring cards must not overlap, which means each has its
        // own slot on screen.
        Assert.All(row.Zip(row.Skip(1)), pair => Assert.False(pair.First.Overlaps(pair.Second)));
        _game.AssertNoErrors();
    }

    [Fact]
    public void No_card_plays_from_the_pile_in_flight_or_on_arrival_without_its_mana()
    {
        var view = _pile.Cards[0];
        // Full mana and a refresh remove cost as a reason for refusal, so the clicks in the pile
        // and in flight are refused because of where the card is.
        Mana.SetToMax();
        _pile.RefreshAvailable();
        view.OnClick();
        Deck.Draw(view.Data.Card);
        view.OnClick();

        _game.StepUntil(() =>
        {
            // Mana refills by itself as frames pass, so it is emptied on every check to be sure
            // the card arrives without enough.
            Mana.Value = 0;
            return _hand.Cards.Contains(view);
        });
        Assert.False(Finger.CanTap(view));
        view.OnClick();

        Assert.Empty(Deck.History.Played);
        _game.AssertNoErrors();
    }

    [Fact]
    public void A_card_becomes_playable_as_the_mana_crosses_its_cost()
    {
        var view = _hand.Cards.First(view => view.Data.SkillSettings!.ManaCost == 2);
        // Regeneration carries mana from 1.7 past the cost of 2. The upper bound of 2.05 demands
        // that the card unlocks within moments of the crossing.
        Mana.Value = 1.7f;
        _game.Step(5);
        Assert.False(Finger.CanTap(view));

        _game.StepUntil(() => Finger.CanTap(view));

        Assert.InRange(Mana.Value, 2, 2.05f);
    }

    [Fact]
    public void A_card_unlocks_again_when_a_single_heal_makes_up_for_a_spend()
    {
        var view = _hand.Cards.First(view => view.Data.SkillSettings!.ManaCost == 2);
        Mana.Value = 2.5f;
        _game.Step(5);

        // Mana goes 2.5 to 1.5 and back to 2.5 around a cost of 2. No frame is stepped between, so
        // the lock has to follow each change immediately.
        Mana.Damage(new DamageResult { Event = new() { Damage = new() { Value = 1 } } });
        Assert.False(Finger.CanTap(view));
        Mana.Heal(new HealEvent { Heal = new Heal { Value = 1 } });

        Assert.True(Finger.CanTap(view));
    }

    [Fact]
    public void An_interrupted_move_ends_once_in_its_new_stack_and_frees_the_old_slot()
    {
        var view = _pile.Cards[0];
        var mover = view.Get<CardMovement>()!;
        var arrivals = 0;
        mover.MoveTo(_pile, _hand);
        _game.Step(3);

        // The second move starts while the first is in flight and carries the only callback. It
        // must report one arrival, and the slot reserved in the hand must be given back.
        mover.MoveTo(_pile, _pile, () => arrivals++);
        _game.Advance(1);

        Assert.Equal(["Warning, you have interrupted a card transition"], _game.Errors);
        Assert.Equal(1, arrivals);
        Assert.Contains(view, _pile.Cards);
        // Cards and slots are compared together: a slot left behind by the abandoned move would
        // show as 3 cards and 4 slots.
        Assert.Equal((3, 3), (_hand.Cards.Count, _hand.SlotOrganizer.SlotCount));
        Assert.True(_pile.SlotOrganizer.TryGetSlotFromCard(view, out _));
        Assert.Empty(_hand.TransitioningToCards.Concat(_pile.TransitioningFromCards).Concat(_pile.TransitioningToCards));
    }

    [Fact]
    public void Hiding_in_the_middle_of_a_move_and_a_play_leaves_no_view_or_slot_for_the_next_show()
    {
        // Inactive slots are counted too, so one that was merely hidden instead of released still
        // shows up in the comparison after reopening.
        var slots = _screen.FindAllInChildren<CardSlotLink>(includeInactive: true).Count();
        var flying = _pile.Cards[0];
        Mana.SetToMax();
        _hand.RefreshAvailable();
        _hand.Cards[0].OnClick();
        Deck.Draw(flying.Data.Card);
        // Two frames leave both the play and the draw unfinished when the screen is hidden.
        _game.Step(2);

        Menu.HideImmediately(_screen);
        Assert.False(flying.Get<CardMovement>()!.IsMovingBetweenStacks);
        Assert.Empty(_screen.FindAllInChildren<PowerUpInteractiveCard>(includeInactive: true));
        Menu.ShowImmediately(_screen);
        _game.Step();

        Assert.Empty(_hand.TransitioningToCards);
        Assert.Equal(slots, _screen.FindAllInChildren<CardSlotLink>(includeInactive: true).Count());
        _game.AssertNoErrors();
    }

    [Fact]
    public void A_stack_refuses_its_twenty_first_card()
    {
        while (_pile.Cards.Count < DeckSlotOrganizer<PowerUpInteractiveCard>.MAX_SLOT)
        {
            Deck.AddToPool(new PowerupCard(SkillType.Fury));
        }

        _hand.Cards[0].Get<CardMovement>()!.MoveTo(_hand, _pile);

        // The refusal is reported in this exact sequence, and the card stays in the hand rather
        // than being lost between stacks.
        Assert.Equal(["FATAL, YOU ARE OVER MAX COUNT LIMIT", "no free slot", "cant find a free slot in deck"], _game.Errors);
        Assert.Equal(3, _hand.Cards.Count);
    }

    /// <summary>
    /// Compares as sets, so the order of cards in a stack does not matter.
    /// </summary>
    private static void AssertMirrors(PowerupStack stack, CardState state) =>
        Assert.Equal(Deck.GetCardsByState(state).ToHashSet(), stack.Cards.Select(view => view.Data.Card).ToHashSet());
}
