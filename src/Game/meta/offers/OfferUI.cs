using DrumvaleTools.Core.Helpers;
using DrumvaleTools.Menus.Utils;
using DrumvaleTools.Monetization;
using UI;

namespace Metas.RouletteOffer;

/// <summary>
/// Deals generated offers as cards and lets the player take some; their effects are applied together when the choice ends.
/// Call <see cref="Create"/>, wait for <see cref="Quited"/>, then read <see cref="OfferSession"/>.
/// </summary>
public abstract class OfferUI<T> : ItemContainer<OfferItem<T>, T> where T : struct, IOfferData
{
    private const float FlightSeconds = 0.6f;

    [Serialized] protected MenuButton _continueBt = null!;
    [Serialized] protected RewardedVideoButton _rerollBt = null!;
    [Serialized] protected SceneObject _instructions = null!;
    [Serialized, Seconds] protected float _noThanksTimer = 1f;

    // By card rather than by record, since a taken card's record goes on changing.
    private readonly HashSet<OfferItem<T>> _takenCards = [];
    private Func<OfferParameters, OfferData<T>>? _generationMethod;
    private Routine? _showContinueRoutine;
    private int _currentOfferCount;

    /// <summary>Raised for every pick, before its animation.</summary>
    public event Action<OfferItem<T>>? OfferPicked;

    public event Action? Quited;

    /// <summary>Whether the choice has ended and its effects have been applied.</summary>
    public bool IsDone { get; private set; }

    public InputData InputData { get; private set; } = new(0, false);

    /// <summary>The current or last choice; null before the first.</summary>
    public OfferSession<T>? OfferSession { get; private set; }

    public void Create(Func<OfferParameters, OfferData<T>>? generationMethod, InputData input, bool autoStart = true)
    {
        InputData = input;
        ShowContinue(false);
        _rerollBt.Owner.SetActive(false);
        _instructions.SetActive(false);
        _generationMethod = generationMethod;
        Advertisement.Instance?.NotifyRewardedOpportunity(_rerollBt.Placement);
        if (autoStart)
            Begin();
    }

    public void Begin()
    {
        IsDone = false;
        OfferSession = new OfferSession<T>();
        _instructions.SetActive(true);
        _currentOfferCount = GenerateOffer(new OfferParameters(IsReroll: false));
    }

    public bool CanReroll() =>
        (InputData.UseRv || InputData.FreeReroll) && OfferSession?.CanReroll(InputData.RerollMaxCount) == true;

    /// <summary>Applies what was taken, once however often it is called.</summary>
    public void End()
    {
        if (!IsDone)
            OfferSession?.Taken.ForEach(offer => offer.Effect?.Apply());
        IsDone = true;
        if (InputData.AutoQuitWhenEnded)
            Quited?.Invoke();
    }

    /// <summary>Hides a card and sends a copy of it, shrinking, to <paramref name="target"/>.</summary>
    protected static void FlyAway(OfferItem<T> card, Transform target, Action arrived)
    {
        // The copy lives outside the row, whose layout would keep pulling it back.
        card.Show(false);
        var copy = card.Clone(card.Transform.Parent!.Parent);
        copy.Show(true);
        copy.SetInteractable(false);
        copy.Rect.Size = card.Rect.Size;
        copy.Transform.Position = card.Transform.Position;

        new TweenSequence()
            .Append(copy.Transform.TweenPosition(target.Position, FlightSeconds).WithEase(TweenEase.InOutCubic))
            .Join(copy.Transform.TweenScale(0, FlightSeconds).WithEase(TweenEase.InCubic))
            .OnComplete(() =>
            {
                copy.Owner.Destroy();
                arrived();
            });
    }

    protected override void OnEnable()
    {
        Prewarm();
        _continueBt.Clicked += OnClickContinue;
        _rerollBt.RvConsumed += RerollOffer;
    }

    protected override void OnDisable()
    {
        _continueBt.Clicked -= OnClickContinue;
        _rerollBt.RvConsumed -= RerollOffer;
    }

    protected virtual void Prewarm()
    {
    }

    protected abstract OfferItem<T> GetTemplate(T offer);

    /// <summary>Whether a card that was not taken can still be taken after a pick.</summary>
    protected virtual bool IsOfferAvailable(OfferItem<T> offer) => true;

    /// <summary>Shows a pick. The choice goes on only when <paramref name="callback"/> is called.</summary>
    protected virtual void OnItemPicked(OfferItem<T> offerPickItem, Action? callback = null)
    {
        offerPickItem.Show(false);
        callback?.Invoke();
    }

    private int GenerateOffer(OfferParameters parameters)
    {
        if (_generationMethod == null)
        {
            EngineLog.Error("You need to specify a generation method/algorithm, returning...");
            return 0;
        }

        var records = _generationMethod(parameters).List.ToList();
        OfferSession!.AddNewProposal(records);
        _takenCards.Clear();
        Create(records, CreationOptions.Animated(), UserIsReadyToPick);
        UpdateLayout();
        _rerollBt.Owner.SetActive(CanReroll());
        return records.Count;
    }

    private void UserIsReadyToPick()
    {
        foreach (var card in Items.Except(_takenCards))
        {
            card.SetInteractable(true);
            card.PlayIdleState();
            card.Picked -= OnPick;
            card.Picked += OnPick;
        }

        OfferSession!.AllowPicking(true);
    }

    private void OnPick(OfferItem<T> picked)
    {
        if (OfferSession is not { CanPick: true } session || IsDone || !_takenCards.Add(picked))
            return;

        picked.SetInteractable(false);
        session.AllowPicking(false);
        session.AddPick(picked.Data);

        // Something has been taken, so there is no reroll any more.
        var hasEnded = session.Taken.Count == Math.Min(InputData.MaxChoiceCount, _currentOfferCount);
        _rerollBt.Owner.SetActive(false);
        _instructions.SetActive(false);
        ShowContinue(false);
        ShowContinue(!hasEnded, _noThanksTimer);

        foreach (var card in Items)
        {
            card.SetRvMode(InputData.UseRv && !_takenCards.Contains(card));
            if (card == picked)
                continue;

            card.SetAvailable(IsOfferAvailable(card));
            card.PlayIdleState();
        }

        OfferPicked?.Invoke(picked);
        OnItemPicked(picked, hasEnded ? End : UserIsReadyToPick);
    }

    private void OnClickContinue()
    {
        End();
        if (!InputData.AutoQuitWhenEnded)
            Quited?.Invoke();
    }

    private void ShowContinue(bool value, float delay = 0f)
    {
        StopRoutine(_showContinueRoutine);
        if (value)
            _showContinueRoutine = this.Delay(delay, () => _continueBt.Owner.SetActive(true));
        else
            _continueBt.Owner.SetActive(false);
    }

    /// <summary>The reroll is used up whether or not its video was watched.</summary>
    private void RerollOffer(bool success)
    {
        _rerollBt.Owner.SetActive(false);
        OfferSession?.Reroll();
        if (success)
            _currentOfferCount = GenerateOffer(new OfferParameters(IsReroll: true));
    }
}
