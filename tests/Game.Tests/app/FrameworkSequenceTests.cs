/*
 * Checks the order in which a FrameworkSequence runs its handlers, ends and is cut short. Traced
 * builds a sequence that notes its end, and Step is a handler that notes its run and its
 * interruption, both in the one list _trace. A test then compares that list with the exact order
 * it expects.
 */
using DrumvaleFramework;

namespace Newel.Tests;

public class FrameworkSequenceTests
{
    private readonly List<string> _trace = [];

    [Fact]
    public void Concatenated_steps_run_in_turn_and_report_to_their_new_sequence()
    {
        using var engine = new TestEngine();
        var waiting = new Step(_trace, "b", waits: true);
        // The tail has an end handler of its own, yet "end of tail" is never traced: once
        // concatenated, its steps report to the sequence that took them in.
        var tail = Traced("tail").Next(waiting).Next(new Step(_trace, "c"));
        var sequence = Traced("").Next(new Step(_trace, "a")).Concat(tail);

        sequence.Start();
        Assert.Equal(["a", "b"], _trace);
        Assert.Same(sequence, FrameworkSequence.LastSequence);

        waiting.Continue();
        // A sequence built with an empty name calls itself Default.
        Assert.Equal(["a", "b", "c", "end of Default"], _trace);
        Assert.Null(FrameworkSequence.LastSequence);
    }

    [Fact]
    public void Only_building_another_main_flow_stops_the_running_one()
    {
        using var engine = new TestEngine();
        Traced("Load", isMainFlow: true).Next(new Step(_trace, "a", waits: true)).Start();

        Traced("PowerUp").Next(new Step(_trace, "b")).Start();
        Assert.Empty(engine.Errors);
        // Building is enough, as this sequence is never started. PowerUp, which is no main flow,
        // ran to its end beside Load without an error.
        Traced("Reload", isMainFlow: true);

        Assert.Equal(["a", "b", "end of PowerUp", "end of Load"], _trace);
        Assert.EndsWith("another one has started, current = Reload, previous = Load", Assert.Single(engine.Errors));
        Assert.Null(FrameworkSequence.LastMainFlowSequence);
    }

    [Fact]
    public void An_interruption_reaches_its_step_and_the_later_ones()
    {
        using var engine = new TestEngine();
        var second = new Step(_trace, "b", waits: true);
        Traced("Run").Next(new Step(_trace, "a")).Next(second).Next(new Step(_trace, "c")).Start();

        second.Interrupted!(second);

        // The finished step "a" hears nothing of the interruption, while "c" is told of it though
        // it never ran.
        Assert.Equal(["a", "b", "b cut", "c cut", "end of Run"], _trace);
    }

    private FrameworkSequence Traced(string name, bool isMainFlow = false)
    {
        var sequence = new FrameworkSequence(name, isMainFlow);
        sequence.End += () => _trace.Add($"end of {sequence.Name}");
        return sequence;
    }

    /// <summary>
    /// With waits set, the sequence stands at this step until the test calls Continue or interrupts
    /// it.
    /// </summary>
    private sealed class Step(List<string> trace, string name, bool waits = false) : FrameworkHandler
    {
        public override void Execute()
        {
            trace.Add(name);
            if (!waits)
                Continue();
        }

        protected override void OnSequenceInterrupted() => trace.Add($"{name} cut");
    }
}
