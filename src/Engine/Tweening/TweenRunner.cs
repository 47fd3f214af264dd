namespace Newel.Engine;

/// <summary>Steps every playing tween once a frame, oldest first.</summary>
internal static class TweenRunner
{
    // Gaps are left as null and closed after the step, because callbacks add and kill tweens during it.
    private static readonly List<Tween?> Playing = new(64);

    public static void Add(Tween tween) => Playing.Add(tween);

    public static void Remove(Tween tween)
    {
        var index = Playing.LastIndexOf(tween);
        if (index >= 0)
            Playing[index] = null;
    }

    public static void KillAll(object target, bool complete)
    {
        for (int i = 0, count = Playing.Count; i < count; i++)
        {
            if (Playing[i] is { IsActive: true } tween && tween.Drives(target))
                tween.Kill(complete);
        }
    }

    private static void Step()
    {
        for (int i = 0, count = Playing.Count; i < count; i++)
        {
            if (Playing[i] is not { IsActive: true } tween)
                continue;

            try
            {
                tween.Advance(FrameTime.Delta);
            }
            catch (Exception exception)
            {
                tween.Retire();
                Guard.Report(exception);
            }
        }

        Playing.RemoveAll(static tween => tween is not { IsActive: true });
    }

    [Startup(StartupPhase.Reset)]
    private static void Reset()
    {
        Playing.Clear();
        FrameLoop.Add(FrameStage.Tweens, Step);
    }
}
