/*
 * Gathers the figures of a run from the hero, the card deck and the skill offers, and sends them
 * as three kinds of event. Damage and card counts build up elsewhere during play; OnWaveEnded
 * reads them, resets them and then sends. The card and offer handlers send at once and take their
 * step from the spawn index, whereas the wave report takes it from the wave that ended.
 */
using System.Globalization;
using Gameplay;
using Gameplay.Skills;
using Menus;
using Metas.RouletteOffer;
using OfferItemData = Gameplay.Skills.OfferItemData;

namespace Analytics;

/// <summary>Reports how a run is played: the hero after each wave, every card, and every skill choice.</summary>
public sealed class RunStatModule : AnalyticsModule
{
    private const string Separator = "; ";

    private static GameplayPowerupDeckModule Cards => GameLoop.Module<GameplayPowerupDeckModule>();

    /// <summary>
    /// Counts from 0, and Step adds one: an index of 2 is sent as step 3.
    /// </summary>
    private static int WaveIndex => GameLoop.Module<EnemyModule>().WaveController.SpawnIndex;

    public override void Initialise()
    {
        LevelLogic.WaveEnded += OnWaveEnded;
        GameplayPowerupDeckModule.CardPlayed += OnCardPlayed;
        SkillOfferMenu.OfferEnded += OnOfferEnded;
    }

    public override void Dispose()
    {
        LevelLogic.WaveEnded -= OnWaveEnded;
        GameplayPowerupDeckModule.CardPlayed -= OnCardPlayed;
        SkillOfferMenu.OfferEnded -= OnOfferEnded;
    }

    private static void OnWaveEnded(LevelLogic.EndData wave)
    {
        // Leaving here also skips the resets below, so the damage and card counts carry over to
        // the next report.
        if (GameLoop.Player?.Combat is not { } hero)
            return;

        // The regeneration is worked out from the saved stat level, not read from the hero as the
        // other stats are.
        var regenLevel = SaveMaster.GetSave<ProgressionSave>().CurrentWorld.StatsLevel.ManaRegen.Played;
        var manaRegen = BalancingCombatData.GetManaRegen(regenLevel);
        // The list must become text before it is cleared. Hits of 5 and 12 give "5; 12"; no hits
        // give an empty text, so the payload has no such key.
        var damageReceived = string.Join(Separator, hero.DamageList);
        var cardsPlayed = Cards.CardPlayCount;

        // Each report covers only the time since the one before.
        hero.DamageList.Clear();
        Cards.CardPlayCount = 0;

        // The casts drop the fraction, so 37.9 health is sent as 37. Regeneration keeps one
        // decimal, with a point whatever the machine's culture.
        Send(
            "gameplay_player_stat",
            Step(wave.Level),
            ("player_health_current", (int)hero.Hp.Value),
            ("player_mana_current", (int)hero.Mana.Value),
            ("player_health_stat", (int)hero.Hp.Max),
            ("player_strength_stat", (int)hero.Damage.Value),
            ("player_mana_regen_stat", manaRegen.ToString("0.0", CultureInfo.InvariantCulture)),
            ("player_damage_received", damageReceived),
            ("player_deck_size", Cards.Deck.All.Count),
            ("player_skill_used", cardsPlayed));
    }

    private static void OnCardPlayed(PowerupCard card)
    {
        if (GameLoop.Player is null)
            return;

        // The played card is appended to those still in the InHand state, so the hand is reported
        // with it included.
        Send(
            "gameplay_player_skill",
            Step(WaveIndex),
            ("skill_id", card.Type.ToString()),
            ("skill_mana", card.Type.ToSettings().ManaCost),
            ("skill_id_hand", Cards.Deck.GetCardsByState(CardState.InHand).Append(card).ToSimpleList()),
            ("skill_duration_in_hand", (int)card.InHandDuration));
    }

    /// <summary>
    /// If nothing was taken, the joined text is empty and skill_picked is missing from the payload.
    /// </summary>
    private static void OnOfferEnded(OfferSession<OfferItemData> session) => Send(
        "gameplay_chest",
        Step(WaveIndex),
        ("skills_shown", string.Join(Separator, session.Proposals)),
        ("skill_picked", string.Join(Separator, session.Taken)));
}
