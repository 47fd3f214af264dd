/*
 * Runs the skill offer shown after a wave. OnShowStart creates the offer with GenerationAlgorithm
 * as its source of items and draws the deck pile; each card that reaches its target bumps and
 * rebuilds the pile, and the offer's quitting hides the screen after a delay. OfferEnded is raised
 * as hiding starts, which tells the rest of the game that the choice is over.
 */
using DrumvaleTools.Core.Helpers;
using DrumvaleTools.Menus;
using DrumvaleTools.Menus.Animations;
using Gameplay;
using Gameplay.Skills;
using Gameplay.UI;
using Metas;
using Metas.RouletteOffer;
using OfferItemData = Gameplay.Skills.OfferItemData;

namespace Menus;

/// <summary>Between two waves: three skills to pick one from, and the deck that it joins.</summary>
public sealed class SkillOfferMenu : Menu
{
    private const int OfferCount = 3;
    private const float BumpInterval = 0.2f;

    [Serialized] private LevelupOfferUI _offer = null!;
    [Serialized] private Label _title = null!;
    [Serialized] private Label _stackCount = null!;
    [Serialized] private FakeCardStack _deckStack = null!;
    [Serialized] private AnimationPlayer _deckBump = null!;
    [Serialized, Seconds] private float _delayBeforeHide = 0.8f;

    private GameplayPowerupDeckModule _module = null!;

    public static event Action<OfferSession<OfferItemData>>? OfferEnded;

    /// <summary>
    /// Only the length matters here: one default entry for each card in the deck, so that the pile
    /// has the right height.
    /// </summary>
    public static FakeCardData[] GetFakeCards(GameplayPowerupDeckModule module) => new FakeCardData[module.Deck.All.Count];

    public static OfferData<OfferItemData> GenerationAlgorithm(OfferParameters parameters)
    {
        // The saved count is read and then raised, so each generation gets a different number:
        // with a count of 2 and an attempt count of 3, the algorithm receives 6, and the next call
        // in that attempt receives 7.
        var pick = SaveMaster.GetSave<ProgressionSave>().CurrentWorld.LevelupPickCount++;
        var offers = LevelupOfferAlgorithm.PickLevelupOffer(OfferCount, pick + (uint)Progression.Level.AttemptCount + 1);
        // Items are staggered by their place: the three have bump delays of 0, 0.2 and 0.4.
        return new OfferData<OfferItemData>([.. offers.Select((offer, index) => new OfferItemData
        {
            Name = offer.Settings.Id.ToString(),
            Description = $"Description of {offer.Settings.Id}",
            BumpDelay = index * BumpInterval,
            Effect = offer,
        })]);
    }

    public void OnCardPicked()
    {
        // The pile is rebuilt from the deck itself rather than incremented, so its count follows
        // whatever the deck now holds.
        _deckBump.Play();
        BuildPile();
    }

    public void OnOfferQuit() => this.Delay(_delayBeforeHide, Hide);

    protected override void OnShowStart()
    {
        base.OnShowStart();
        _offer.Create(GenerationAlgorithm, new InputData(rerollCount: 1, autoQuitWhenEnded: true, maxChoice: 1));
        _offer.Quited += OnOfferQuit;
        _title.Text = $"Wave {GameLoop.Module<EnemyModule>().WaveController.SpawnIndex + 1}\nCompleted";
        // Must be set before BuildPile, which reads the deck from it.
        _module = GameLoop.Module<GameplayPowerupDeckModule>();
        BuildPile();
        _offer.CardReachedTarget += OnCardPicked;

        // With every skill already in the deck there is nothing to tap, and the run must still go on.
        if (_offer.Items.Count == 0)
        {
            OnOfferQuit();
        }
    }

    protected override void OnHideStart()
    {
        base.OnHideStart();
        _offer.CardReachedTarget -= OnCardPicked;
        _offer.Quited -= OnOfferQuit;
        // Raised even when nothing was picked, since it depends only on the screen hiding.
        OfferEnded?.Invoke(_offer.OfferSession!);
    }

    protected override void OnHideEnd()
    {
        base.OnHideEnd();
        _deckStack.Clear();
    }

    /// <summary>
    /// The event is static and outlives any one screen, so its subscribers are dropped at the reset
    /// phase.
    /// </summary>
    [Startup(StartupPhase.Reset)]
    private static void ResetStaticFields() => OfferEnded = null;

    private void BuildPile()
    {
        _deckStack.Create(GetFakeCards(_module));
        _stackCount.Text = $"{_deckStack.Items.Count}";
    }
}
