/*
 * Runs one frame in a fixed order, slotting in the steps that other code adds by stage. Time moves
 * on first, so that what follows sees the new frame. The physics part then repeats as often as
 * time demands, before the once-a-frame work.
 */
namespace Newel.Engine;

/// <summary>The order of work in a frame.</summary>
public static class FrameLoop
{
    /// <summary>
    /// Indexed by the stage's numeric value, so the enum must count from 0 without gaps.
    /// </summary>
    private static readonly List<Action>[] Steps = [.. Enum.GetValues<FrameStage>().Select(_ => new List<Action>())];

    /// <summary>Adds a step until the engine shuts down.</summary>
    public static void Add(FrameStage stage, Action step) => Steps[(int)stage].Add(step);

    public static bool Contains(FrameStage stage, Action step) => Steps[(int)stage].Contains(step);

    internal static void Reset() => Array.ForEach(Steps, steps => steps.Clear());

    internal static void Run()
    {
        MainThread.Enter();
        FrameTime.BeginFrame();
        Run(FrameStage.First, FrameStage.Input);
        Lifecycle.StartPending();

        // With no debt carried over, a 0.1 s frame at scale 1 gives five steps. The closing false
        // also returns FrameTime.Delta to the frame's length.
        while (FrameTime.BeginPhysicsStep())
        {
            Lifecycle.PhysicsStepCalls.Run();
            Run(FrameStage.PhysicsStep, FrameStage.PhysicsStep);
            RoutineRunner.Resume(RoutinePoint.PhysicsStep);
        }

        Run(FrameStage.Interpolation, FrameStage.Interpolation);
        Lifecycle.FrameCalls.Run();
        RoutineRunner.Resume(RoutinePoint.Frame);
        Later.CompleteDue();
        MainThread.RunPosted();
        Run(FrameStage.Navigation, FrameStage.Tweens);

        // Again, so that nothing made during this frame is drawn before it has started.
        Lifecycle.StartPending();
        Lifecycle.AfterFrameCalls.Run();
        Run(FrameStage.Cameras, FrameStage.Sound);
        RoutineRunner.Resume(RoutinePoint.EndOfFrame);
        Lifecycle.DestroyPending();
    }

    private static void Run(FrameStage first, FrameStage last)
    {
        for (var stage = first; stage <= last; stage++)
        {
            // Walked by index, so a step may add another to this stage, which then runs in the
            // same pass.
            var steps = Steps[(int)stage];
            for (var i = 0; i < steps.Count; i++)
                Guard.Run(steps[i]);
        }
    }
}
