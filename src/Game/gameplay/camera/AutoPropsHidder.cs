using DrumvaleTools.Core.DesignPatterns;

namespace Gameplay;

/// <summary>
/// Hides its decorative prop while it stands nearer to the camera than the tower, where it could cover the fight.
/// </summary>
public sealed class AutoPropsHidder : Component
{
    private const float UpdateSeconds = 0.1f;
    private const float FadeSeconds = 0.5f;

    private static UpdateLoop? _updateLoop;
    private static List<AutoPropsHidder> _props = [];

    [Serialized] private ActivationMode _mode;
    [Serialized] private Renderer[] _renderers = [];

    private float _depth;
    private bool _isFadedOut;

    public enum ActivationMode
    {
        /// <summary>The prop's object is switched off.</summary>
        Default,

        /// <summary>The prop's materials fade out.</summary>
        Fade,
    }

    public static Camera? Camera { get; set; }

    /// <summary>Props nearer to the camera than this are hidden.</summary>
    public static float Depth { get; set; }

    /// <summary>Whether the prop is shown.</summary>
    public bool IsEnabled { get; private set; }

    /// <summary>How far in front of the camera the prop stood when last measured.</summary>
    public float MeasuredDepth => _depth;

    public static void Begin()
    {
        End();
        _updateLoop = new UpdateLoop(RoutineService.Instance, UpdateProps, UpdateSeconds);
        _updateLoop.Start();
    }

    public static void End() => _updateLoop?.Dispose();

    public static void Clear() => _props.Clear();

    public void SetDepth(float depth, bool value)
    {
        _depth = depth;
        IsEnabled = value;
        if (_mode == ActivationMode.Fade && _renderers.Length > 0)
        {
            Fade(value);
        }
        else if (_mode is ActivationMode.Default or ActivationMode.Fade)
        {
            Owner.SetActive(value);
        }
    }

    protected override void OnEnable()
    {
        IsEnabled = true;
        if (!_props.Contains(this))
        {
            _props.Add(this);
        }
    }

    protected override void OnDisable()
    {
        // A prop that the hider itself switched off stays listed, or it would never come back.
        if (IsEnabled)
        {
            _props.Remove(this);
        }
    }

    protected override void OnDestroy() => _props.Remove(this);

    [Startup(StartupPhase.Reset)]
    private static void Reset() => (Camera, Depth, _updateLoop, _props) = (null, 0f, null, []);

    private static void UpdateProps(float step)
    {
        for (var i = 0; Camera.StillExists() && i < _props.Count; i++)
        {
            var depth = Camera.WorldToViewport(_props[i].Transform.Position).Z;
            _props[i].SetDepth(depth, depth >= Depth);
        }
    }

    /// <summary>Only a change starts a fade: starting afresh at every update would never finish one.</summary>
    private void Fade(bool isShown)
    {
        if (_isFadedOut != isShown)
        {
            return;
        }

        _isFadedOut = !isShown;
        foreach (var renderer in _renderers)
        {
            Tween.KillAll(renderer);
            renderer.Material.TweenAlpha(isShown ? 1f : 0f, FadeSeconds).WithTarget(renderer);
        }
    }
}
