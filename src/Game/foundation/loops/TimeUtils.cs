using System.Diagnostics.CodeAnalysis;
using DrumvaleTools.Core.DesignPatterns;
using Quillon.Stats;

/// <summary>Owns the engine's time scale: a stat times an animated factor, which is how slow motion is played.</summary>
public static class TimeUtils
{
    private static float m_animatedTimeScale;
    private static Routine? _animTimeScaleRoutine;

    static TimeUtils() => Rebuild();

    public static FloatStat TimeStatScale { get; private set; }

    public static float _animatedTimeScale
    {
        get => m_animatedTimeScale;
        set
        {
            if (value == m_animatedTimeScale)
                return;
            m_animatedTimeScale = value;
            Update();
        }
    }

    public static void Update() => FrameTime.Scale = TimeStatScale.Value * m_animatedTimeScale;

    /// <summary>Moves the factor to <paramref name="to"/> over scaled seconds; a start of -1 means from where it is.</summary>
    public static void PlayTimeScaleTween(float duration, float to, float from = -1)
    {
        RoutineService.Stop(_animTimeScaleRoutine);
        _animTimeScaleRoutine = RoutineService.Start(Animate(duration, from == -1 ? m_animatedTimeScale : from, to));
    }

    private static IEnumerator<Wait> Animate(float duration, float from, float to)
    {
        for (var elapsed = 0f; elapsed < duration; elapsed += FrameTime.Delta)
        {
            _animatedTimeScale = Maths.Lerp(from, to, elapsed / duration);
            yield return Wait.Frame;
        }
        _animatedTimeScale = to;
    }

    [MemberNotNull(nameof(TimeStatScale))]
    private static void Rebuild()
    {
        _animTimeScaleRoutine = null;
        m_animatedTimeScale = 1;
        TimeStatScale = new FloatStat(1);
        TimeStatScale.Changed += Update;
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic()
    {
        Rebuild();
        Update();
    }
}
