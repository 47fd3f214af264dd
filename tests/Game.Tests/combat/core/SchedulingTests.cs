/*
 * Checks when an agent starts, repeats, interrupts and ends its attacks. ToldAttack does no
 * damage: it writes each callback to a static Story, and the tests compare that list with the
 * expected order after advancing simulated time. Attacks come either from the boxer's own settings
 * or from Push, which queues one by name. Because Story is shared by the whole class, Dispose
 * empties it between tests.
 */
using DrumvaleTools.Horalis;
using Gameplay.Combat;
using static Newel.Tests.CombatCore.Arena;

namespace Newel.Tests.CombatCore;

public sealed class SchedulingTests : IDisposable
{
    /// <summary>
    /// The boxer owns only the jab and the kick. The spit, which takes its cooldown from the kick,
    /// and the animated flurry happen only when pushed.
    /// </summary>
    private readonly Arena _arena = new(
        ("test/jab", "{type: ToldAttack, Conditions: {Cooldown: 1, Range: {HasRange: true, Range: 2}}}"),
        ("test/kick", "{type: ToldAttack, Conditions: {Cooldown: 0.5}}"),
        ("test/spit", "{base: test/kick}"),
        ("test/flurry", "{type: ToldAttack, Conditions: {Animation: {IsAnimatedAttack: true, AttackType: TripleUppercut}}}"),
        ("test/boxer", "{base: test/dummy, components: {SparringDummy: {_attackSettings: [test/jab, test/kick]}}}"));

    /// <summary>
    /// Field initialisers run in the order they are written, so this must stay below _arena, whose
    /// content it spawns.
    /// </summary>
    private readonly SparringDummy _boxer = Spawn("test/boxer");

    private List<string> Story => ToldAttack.Story;

    public void Dispose()
    {
        _arena.Dispose();
        Story.Clear();
    }

    [Fact]
    public void An_agent_repeats_its_first_attack_after_each_rest_and_not_during_a_pause()
    {
        _boxer.Attack.StartAttack();
        Assert.Empty(Story);

        // The jab rests for 1 s, so 1.6 s holds two of them. The 5 s at a time rate of 0 must add
        // nothing to the story.
        _arena.Advance(1.6f);
        Horalis.TimeRate = 0;
        _arena.Advance(5);

        Assert.Equal(["jab 0", "jab ends", "jab 0", "jab ends"], Story);
        Assert.False(_boxer.Attack.NeedsToAttack());
    }

    [Fact]
    public void Pushed_attacks_cut_an_ordinary_one_short_but_never_each_other()
    {
        _boxer.Attack.StartAttack();
        _arena.Advance(0.15f);
        Push("kick");
        // The kick is already waiting when the spit is pushed, which gives the one logged refusal
        // with queue:1. The spit is still kept and follows once the kick has ended.
        Push("spit");

        _arena.StepUntil(() => !_boxer.Attack.NeedsToAttack());

        // Only the first six entries are compared, since the boxer may go on with its own attacks
        // afterwards.
        Assert.Equal(["jab 0", "jab ends", "kick 0", "kick ends", "spit 0", "spit ends"], Story.Take(6));
        Assert.Single(_arena.Log, entry => entry.Message == "cannot interrupt, last:True,  queue:1");
    }

    [Fact]
    public void A_target_exactly_at_the_range_is_waited_for()
    {
        _boxer.Target = new SceneObject().Transform;
        // The jab's range is 2 and must be undercut: at exactly 2 the agent waits, at 1.9 it
        // strikes within 0.12 s. In the other tests no target is set, and the range holds nothing
        // back.
        _boxer.Target.Position = new Vector3(2, 0, 0);
        _boxer.Attack.StartAttack();
        _arena.Advance(1);
        Assert.Empty(Story);

        _boxer.Target.Position = new Vector3(1.9f, 0, 0);
        _arena.Advance(0.12f);
        Assert.Equal(["jab 0"], Story);
    }

    [Fact]
    public void Stopping_ends_the_attack_once_and_keeps_what_was_pushed()
    {
        _boxer.Attack.StartAttack();
        _arena.Advance(0.15f);
        Push("kick");
        // The jab must log its end just once, although it is both interrupted by a push and
        // stopped. The kick survives the stop and opens the next start.
        _boxer.Attack.StopAttack();
        _arena.Advance(1);
        _boxer.Attack.StartAttack();
        _arena.Advance(0.15f);

        Assert.Equal(["jab 0", "jab ends", "kick 0"], Story);
    }

    [Fact]
    public void A_reused_agent_hits_once_on_each_marker_and_follows_its_attack_speed()
    {
        Push("flurry");
        _boxer.Attack.StartAttack();
        _arena.Advance(0.15f);
        // The agent is switched off in the middle of the flurry. Anything left listening from that
        // first use would log the hits below twice.
        _boxer.Owner.SetActive(false);
        _boxer.Owner.SetActive(true);
        Story.Clear();

        _boxer.Stats.AttackSpeedModifier.MultiplicativeModifier.AddModifier("fury", 2);
        Push("flurry");
        _boxer.Attack.StartAttack();
        _arena.StepUntil(() => Story.Contains("flurry ends"));

        Assert.Equal(["flurry starts", "flurry 0", "flurry 1", "flurry 2", "flurry ends"], Story);
        Assert.Equal(2, _boxer.Animation.AttackAnimationSpeed.Value);
    }

    [Fact]
    public void An_agent_without_attacks_stands_by()
    {
        Spawn().Attack.StartAttack();

        _arena.Advance(1);

        _arena.AssertNoErrors();
    }

    private void Push(string attack) =>
        _boxer.Attack.PushAttack(new AttackData(Assets.Load<ToldAttack>($"test/{attack}"), _boxer.GetDefaultAttackOrigin()));

    public sealed class ToldAttack : RootAttackSettings
    {
        public static readonly List<string> Story = [];

        public override bool RequireTarget() => false;

        /// <summary>
        /// Only the animated flurry logs a start in these tests; the expected stories of the jab
        /// and the kick begin with their hit.
        /// </summary>
        public override void OnStart(ICombatAgent actor) => Story.Add($"{Name} starts");

        public override void Hit(ICombatAgent actor, Transform?[] targets, int index = 0) => Story.Add($"{Name} {index}");

        public override void OnEnd(ICombatAgent actor) => Story.Add($"{Name} ends");
    }
}
