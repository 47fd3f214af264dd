/*
 * Checks the order of callbacks in a state machine and the registration rules of a module
 * controller. Both are given small states that write each callback into one shared list, and the
 * tests compare that list as a whole. Extra, missing or misplaced calls therefore all fail the
 * same assertion.
 */
using FSM;

namespace Newel.Tests.Foundation;

public class StateMachineTests
{
    private readonly List<string> _story = [];

    [Fact]
    public void The_first_state_is_not_entered_and_a_transition_to_the_current_one_does_nothing()
    {
        var machine = new FiniteStateMachine<State>().AddState(new Sleep(_story)).AddState(new Hunt(_story));
        machine.StatedChanged += state => _story.Add($"now {state}");

        // This update comes before Initialise and must leave no trace in the story, since there is
        // no current state yet.
        machine.Update(1);
        machine.Initialise<Sleep>();
        machine.TransitionTo<Sleep>();
        machine.TransitionTo<Hunt>();
        machine.Update(1);

        // Both states are initialised in the order they were added. The change event fires between
        // the old state's exit and the new state's enter, but the starting state gets the event
        // without an enter.
        Assert.Equal(["init Sleep", "init Hunt", "now Sleep", "exit Sleep", "now Hunt", "enter Hunt", "update Hunt"], _story);
    }

    [Fact]
    public void Modules_are_known_by_the_type_they_were_registered_under_and_latecomers_are_initialised_at_once()
    {
        var modules = new DrumvaleTools.Core.ModuleController<State>();
        modules.Initialise();

        // The controller is already initialised, so registering runs the module's Initialise at
        // once. The second module under the same key is refused and never initialised, which is
        // why "init Hunt" is absent below.
        Assert.True(modules.Register<State>(new Sleep(_story)));
        Assert.False(modules.Register<State>(new Hunt(_story)));

        Assert.Null(modules.Get<Sleep>());
        Assert.IsType<Sleep>(modules.Get<State>());
        Assert.Equal(["init Sleep"], _story);
    }

    private abstract class State(List<string> story) : IState
    {
        public void Initialise() => story.Add($"init {this}");

        public void OnEnter() => story.Add($"enter {this}");

        public void OnExit() => story.Add($"exit {this}");

        public void OnUpdate(float dt) => story.Add($"update {this}");

        /// <summary>
        /// The type name is what the story shows, both in the callbacks and in the "now" lines of
        /// the change event.
        /// </summary>
        public override string ToString() => GetType().Name;
    }

    private sealed class Sleep(List<string> story) : State(story);

    private sealed class Hunt(List<string> story) : State(story);
}
