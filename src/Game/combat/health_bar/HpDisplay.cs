/*
 * Binds a gauge to the hit points of an IHaveHp found among its parents. OnEnable subscribes to
 * the pool and leaves the first choice of visibility to Settle, one frame later; OnDisable takes
 * back the subscriptions and ends the pulse. Damaged plays a short flash, Changed redraws the
 * gauge and decides whether the low-health pulse runs, and MinReached hides the bar. The flash
 * tween is kept and replayed, while the pulse tween is held only as long as the pulse runs, so
 * null there means no pulse.
 */
using DrumvaleTools.Core.Extensions;
using DrumvaleTools.Core.Helpers;
using Quillon;

namespace Gameplay.Combat;

/// <summary>The health bar of the agent above it: out of sight until needed, flashing on hits and pulsing when low.</summary>
public sealed class HpDisplay : Component
{
    [Serialized] private SceneObject _hpDisplay = null!;
    [Serialized] private ShaderGauge _gauge = null!;
    [Serialized] private bool _activateEvenAtFullHp;

    [Serialized] private bool _useFeedback;
    [Serialized] private Color _damageColor = new(1, 0, 0, 1);
    [Serialized] private MaterialProperty _gaugeColorProperty = new(ShaderGauge.FILL_COLOR_PROPERTY_NAME);
    [Serialized, Seconds] private float _durationColor = 0.05f;
    [Serialized] private Transform? _feedbackTransform;
    [Serialized] private Vector3 _bump = new(0.9f, 1.1f, 1);

    [Serialized] private bool _uselowHpFeedback;
    [Serialized, Fraction] private float _lowHpTreshold;
    [Serialized] private Renderer? _lowHpRnd;
    [Serialized] private MaterialProperty _lowHpMaterial;
    [Serialized] private BaseAnimationData<Color> _lowHpColorAnimation;
    [Serialized] private Transform? _lowHpScaler;
    [Serialized] private BaseAnimationData<Vector3> _lowHpScaleAnimation;

    private IHaveHp? _haveHp;
    private Tween? _feedbackTween;
    private Tween? _lowHpTween;

    /// <summary>Taken at creation: when a pulse begins, a flash may be showing.</summary>
    private (Color Color, Vector3 Scale) _restLook;

    /// <summary>False in the frame of a spawn, when a new maximum makes the pool look hurt for a moment.</summary>
    private bool _hasSettled;

    /// <summary>
    /// Usable only once OnEnable has found the IHaveHp. The handlers and Settle are hooked up after
    /// that check, so they can rely on it.
    /// </summary>
    private StatPoolValue Hp => _haveHp!.Hp;

    /// <summary>
    /// With a maximum of 100, a value of 99 is shown, 100 only if _activateEvenAtFullHp is set, and
    /// 0 not at all.
    /// </summary>
    private bool IsWorthShowing => Hp.Value > 0 && (_activateEvenAtFullHp || Hp.Value < Hp.Max);

    public void ShowDisplay(bool show) => _hpDisplay.SetActive(show);

    protected override void OnCreate()
    {
        if (_uselowHpFeedback)
            _restLook = (_lowHpRnd!.Material.GetColor(_lowHpMaterial.Id), _lowHpScaler!.LocalScale);
    }

    protected override void OnEnable()
    {
        _haveHp ??= FindInParents<IHaveHp>();
        if (_haveHp is null)
        {
            EngineLog.Error("No ihavehp component in parent");
            return;
        }
        Hp.Damaged += TakeDamage;
        Hp.MinReached += Die;
        Hp.Changed += OnChange;
        Hp.Initialised += OnHpSetup;
        _hasSettled = false;
        this.DelayOneFrame(Settle);
    }

    protected override void OnDisable()
    {
        if (_haveHp is null)
            return;
        Hp.Damaged -= TakeDamage;
        Hp.MinReached -= Die;
        Hp.Changed -= OnChange;
        Hp.Initialised -= OnHpSetup;
        StopPulse();
    }

    protected override void OnDestroy() => _hpDisplay.SafeDestroy();

    private void Settle()
    {
        _hasSettled = true;
        ShowDisplay(IsWorthShowing);
        OnHpSetup();
    }

    private void OnHpSetup() => _gauge.Init(Hp.Value, Hp.Max);

    /// <summary>
    /// The pool raises MinReached after Damaged and Changed, so this hides the bar that TakeDamage
    /// has just shown for the killing hit.
    /// </summary>
    private void Die() => ShowDisplay(false);

    private void TakeDamage(DamageResult result)
    {
        // The pool also reports hits that do no damage but create an ailment. Those do not reveal
        // the bar, yet they still flash below.
        if (result.Damage.Value > 0)
            ShowDisplay(true);
        // A flash under way is left to finish, so a quick series of hits does not keep starting it
        // over.
        if (!_useFeedback || _feedbackTween is { IsActive: true })
            return;
        if (_feedbackTween is not null)
        {
            _feedbackTween.Restart();
            return;
        }

        // Two yoyo loops go out and back, so each takes half the time: 0.05 seconds gives 0.025
        // out and 0.025 back.
        var half = _durationColor / 2;
        _feedbackTween = new TweenSequence()
            .Append(_gauge.Renderer.TweenColor(_gaugeColorProperty.Id, _damageColor, half).WithLoops(2, LoopMode.Yoyo))
            .Join(_feedbackTransform!.TweenScale(_bump, half).WithLoops(2, LoopMode.Yoyo));
    }

    private void OnChange(float value)
    {
        _gauge.UpdateDisplay(Hp.Value);
        if (_hasSettled && IsWorthShowing)
            ShowDisplay(true);
        if (!_uselowHpFeedback)
            return;
        // With a threshold of 0.3 and a maximum of 100, 30 ends the pulse and 29 begins it.
        // Further changes below the threshold leave the running one alone.
        if (value / Hp.Max >= _lowHpTreshold)
            StopPulse();
        else if (_lowHpTween is null)
            StartPulse();
    }

    private void StartPulse()
    {
        ShowRestLook();
        _lowHpTween = new TweenSequence()
            .Append(_lowHpColorAnimation.ToColor(_lowHpRnd!, _lowHpMaterial.Id))
            .Join(_lowHpScaleAnimation.ToScale(_lowHpScaler!))
            .WithLoops(Tween.Forever);
    }

    private void StopPulse()
    {
        if (_lowHpTween is null)
            return;
        _lowHpTween.Kill();
        _lowHpTween = null;
        // Killing the loop leaves colour and scale wherever they were, so both are put back.
        ShowRestLook();
    }

    private void ShowRestLook()
    {
        _lowHpRnd!.Material.SetColor(_lowHpMaterial.Id, _restLook.Color);
        _lowHpScaler!.LocalScale = _restLook.Scale;
    }
}
