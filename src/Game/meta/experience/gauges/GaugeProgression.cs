/*
 * Carries the changes of one progression to a gauge and passes them on as events for its texts.
 * Register binds the progression, announces it and sets the first fill; after that, animated steps
 * use the fill they are given, while a change of the total asks the progression for it. Unregister
 * detaches the handlers but keeps the Progression property.
 */
using UI.Gauges;

namespace Metas.Gauges;

/// <summary>Shows a progression on a gauge. Disabling unbinds it, and its owner has to register again.</summary>
public class GaugeProgression : Component, IGaugeController
{
    [Serialized] private IGauge? m_gauge;

    public event Action<IProgression>? Initialised;

    public event Action? Updated;

    public event Action? Animated;

    public IProgression? Progression { get; set; }

    public bool IsRegistered { get; private set; }

    private IGauge? Gauge => m_gauge ?? Get<IGauge>();

    public virtual void Register(IProgression? progression)
    {
        // Keeps a repeated registration from subscribing twice, and detaches the former
        // progression while the property still points to it.
        Unregister();
        Progression = progression;
        if (progression == null)
            return;

        Initialised?.Invoke(progression);
        progression.LevelChanged += OnStageUp;
        progression.XpChanged += OnXpChange;
        progression.NormalizeXpChanged += OnXpAnimated;
        Gauge?.Init(progression.GetCurrentNormalizedXp(), 1);
        FillIfMaxedOut(progression);
        // A text that registers with this controller later checks this flag to catch up on the
        // binding it missed.
        IsRegistered = true;
    }

    public void Unregister()
    {
        IsRegistered = false;
        Progression?.LevelChanged -= OnStageUp;
        Progression?.XpChanged -= OnXpChange;
        Progression?.NormalizeXpChanged -= OnXpAnimated;
    }

    protected override void OnDisable() => Unregister();

    protected virtual void OnStageUp(int level) => Updated?.Invoke();

    protected virtual void OnXpAnimated(float normalizedXp)
    {
        if (Progression == null)
            return;

        Gauge?.UpdateDisplay(normalizedXp);
        Animated?.Invoke();
    }

    protected virtual void OnXpChange(float xp)
    {
        if (Progression == null)
            return;

        Gauge?.UpdateDisplay(Progression.GetCurrentNormalizedXp());
        FillIfMaxedOut(Progression);
        Updated?.Invoke();
    }

    private void FillIfMaxedOut(IProgression progression)
    {
        if (progression.IsMaxedOut())
            Gauge?.UpdateDisplay(1);
    }
}
