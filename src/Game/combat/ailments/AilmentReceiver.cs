using Quillon;

namespace Gameplay.Combat;

/// <summary>
/// Lets an agent suffer ailments: holds them, ticks them on engine time, shows them and drops them at its death.
/// </summary>
public sealed class AilmentReceiver : Component
{
    private const float TickInterval = 0.1f;

    [Serialized] private IRef<IHaveHp> _hp = new();
    [Serialized] private IdentifiedList<AilmentType, AilmentResistance> _resistances = new();
    [Serialized] private IdentifiedList<AilmentType, AilmentFeedback> _feedbacks = new();

    private readonly UpdateLoop _tickLoop;

    public AilmentReceiver() => _tickLoop = new UpdateLoop(this, TickAilment, TickInterval);

    public event Action<Ailment>? AilmentReceived;

    public event Action<Ailment>? AilmentRemoved;

    /// <summary>In order of infliction. Ailments of one kind stack.</summary>
    public List<AilmentEffect> CurrentAilments { get; } = [];

    public void InflictAilment(AilmentType type, DamageEvent ev)
    {
        if (_resistances.TryGet(type, out var resistance) && GlobalRandom.Value < resistance.Resistance)
            return;

        var effect = new AilmentEffect(type, ev);
        effect.StartEffect(this);
        CurrentAilments.Add(effect);
        AilmentReceived?.Invoke(effect.Ailment);
        if (_feedbacks.TryGet(type, out var feedback))
            feedback.Show();
        if (!_tickLoop.IsRunning)
            _tickLoop.Start();
    }

    public void RemoveAilment(AilmentEffect effect)
    {
        if (CurrentAilments.Contains(effect))
        {
            AilmentRemoved?.Invoke(effect.Ailment);
            CurrentAilments.Remove(effect);

            // Effects of one kind share their slow and their feedback, so both last until the last of them is over.
            if (!CurrentAilments.Exists(other => other.Ailment == effect.Ailment))
            {
                effect.EndEffect(this);
                if (_feedbacks.TryGet(effect.Ailment.Type, out var feedback))
                {
                    feedback.SetActive(false);
                    feedback.EndEffect?.Play();
                }
            }
        }
        if (CurrentAilments.Count == 0)
            _tickLoop.Dispose();
    }

    /// <summary>For an agent whose life is over: speeds are not restored, since its next life builds them anew.</summary>
    public void RemoveAllAilments()
    {
        foreach (var feedback in _feedbacks.All())
            feedback.SetActive(false);
        for (var i = 0; i < CurrentAilments.Count; i++)
            AilmentRemoved?.Invoke(CurrentAilments[i].Ailment);
        CurrentAilments.Clear();
        _tickLoop.Dispose();
    }

    protected override void OnCreate()
    {
        _hp.I!.Hp.MinReached += RemoveAllAilments;
        RemoveAllAilments();
    }

    // An agent that goes back to its pool alive must not come out of it ailing, with a tick loop that has died.
    protected override void OnDisable() => RemoveAllAilments();

    protected override void OnDestroy() => _hp.I!.Hp.MinReached -= RemoveAllAilments;

    private void TickAilment(float dt)
    {
        // A tick that kills empties the list, which ends the pass.
        for (var i = CurrentAilments.Count - 1; i >= 0 && i < CurrentAilments.Count; i--)
        {
            var effect = CurrentAilments[i];
            effect.TickEffect(this);
            if (effect.Tick(dt))
                RemoveAilment(effect);
        }
    }

    public struct AilmentResistance
    {
        /// <summary>The chance, from 0 to 1, to shrug the ailment off.</summary>
        [Fraction] public float Resistance;
    }

    /// <summary>What is shown while an ailment lasts, and what plays as it ends.</summary>
    public struct AilmentFeedback
    {
        public SceneObject? FeedbackObject;
        public ParticleSystem? EndEffect;

        /// <summary>
        /// Shows the look for as long as its kind is held, as a single round that the receiver ends. A looping look that
        /// ran out would start a round of bursts again, and a kind outlasts its ailment's length: to the tick after it, or
        /// to the end of a later ailment of the kind.
        /// </summary>
        public readonly void Show()
        {
            FeedbackObject?.Get<ParticleSystem>()?.Duration = float.PositiveInfinity;
            SetActive(true);
        }

        public readonly void SetActive(bool active) => FeedbackObject?.SetActive(active);
    }
}
