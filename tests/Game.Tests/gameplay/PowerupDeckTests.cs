/*
 * Checks the skill deck inside a running game, where refills take time and picks, rerolls and
 * level changes act on it. Most tests wait for a full hand, act on the deck through Staging and
 * then look at the hand or at all cards. Cards are dealt over several frames, so a check made
 * straight after a play sees the hand before its refill.
 */
using Gameplay;
using Gameplay.Skills;
using Menus;
using Newel.Playtest;

namespace Newel.Tests;

public class PowerupDeckTests
{
    /// <summary>
    /// Asks the deck again on each use, so it follows the cards as they move.
    /// </summary>
    private static List<PowerupCard> Hand => Staging.Cards.Deck.GetCardsByState(CardState.InHand);

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void However_small_the_deck_played_cards_come_back(int cards)
    {
        var skills = string.Join(',', Enum.GetNames<SkillType>()[..cards]);
        using var game = new TestGame([("settings/start_skills", $"type: SkillList\nItems: [{skills}]")]);
        Staging.BeginAtWorld(1);
        game.StartRun();

        for (var round = 0; round < 3; round++)
        {
            // Two cards can only fill a hand of two; more are held to three. Four cards cannot
            // supply the nine plays of three rounds, so the later waits pass only if discards
            // return.
            game.StepUntil(() => Hand.Count == Math.Min(cards, 3), withinSeconds: 5);
            game.Advance(1);
            Hand.ForEach(card => Staging.Cards.Deck.Play(card));
        }

        game.AssertNoErrors();
    }

    [Fact]
    public void A_reroll_costs_its_mana_and_deals_a_whole_new_hand()
    {
        using var game = TestGame.InWave(EnemyArchetype.TankT1);
        game.StepUntil(Staging.Cards.Deck.IsHandFull);
        var mana = Staging.Hero.Combat.Mana;

        Staging.Cast(SkillType.Reroll);

        Assert.Empty(Hand);
        // No frame passes after the cast, so no mana can flow back and the cost of 1 shows
        // exactly.
        Assert.Equal(mana.Max - 1, mana.Value);
        game.StepUntil(Staging.Cards.Deck.IsHandFull, withinSeconds: 4);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_very_first_hand_is_the_one_that_the_tutorial_expects(int seed)
    {
        using var game = new TestGame(seed: seed);
        game.StartRun();

        game.StepUntil(Staging.Cards.Deck.IsHandFull);

        // The settings list these skills in the opposite order to the hand's history. Several
        // seeds show that the shuffle has no say in it.
        Assert.Equal(
            GameLoop.Database.GetLevelCombatSettings(0).FirstSkillsDrawn.Reverse(),
            Staging.Cards.Deck.History.InHand.Select(card => card.Type));
    }

    [Fact]
    public void Refills_stop_with_their_level()
    {
        using var game = TestGame.InWave(EnemyArchetype.TankT1);
        // Kept in a local, so that the old level's deck is the one watched after the reload.
        var deck = Staging.Cards.Deck;
        game.StepUntil(deck.IsHandFull);
        // Emptying the hand leaves refills due at the moment the level is reloaded.
        Hand.ForEach(card => deck.Play(card));

        SequenceProvider.ReloadLevelSequence().Start();
        game.StepUntil(() => !GameLoop.IsPlayingLevel);
        // ToArray fixes the states now; a lazy query would read them after the wait and always
        // match.
        var states = deck.All.Select(card => card.State).ToArray();
        game.Advance(5);

        Assert.Equal(states, deck.All.Select(card => card.State));
    }

    [Fact]
    public void A_picked_skill_joins_the_deck_for_this_run_only_and_is_not_offered_again()
    {
        using var game = TestGame.InWave(EnemyArchetype.BaseT1);
        var startSkills = Staging.Cards.GetOwnedSkills();
        game.Kill(EnemyArchetype.BaseT1);

        game.PlayUntil(() => Staging.Waves.SpawnIndex == 1);

        var picked = Assert.Single(Staging.Cards.GetOwnedSkills().Except(startSkills));
        // Asking for 99 offers brings out all that can be offered, which must be every skill not
        // yet owned.
        var offers = LevelupOfferAlgorithm.PickLevelupOffer(99, seed: 5).Select(offer => offer.Settings.Id);
        Assert.Equal(picked, Staging.Cards.Deck.All[^1].Type);
        Assert.Equal(Enum.GetValues<SkillType>().Except([.. startSkills, picked]), offers.Order());

        Staging.KillHero();
        game.PlayUntil(Staging.IsShown<HomeMenu>);
        // The picked skill must be gone again once the run is over.
        Assert.Equal(startSkills, Staging.Cards.GetOwnedSkills());
    }
}
