/*
 * Checks how the agents' animation keeps step with the fight and the walk: attack markers,
 * ragdolls, attack speed and planted feet. Attack tests let Record write the start, hit and end
 * events of an AgentAnimation into a list and compare it whole, so a missing, doubled or misplaced
 * event fails. The foot test samples positions frame by frame in a running rehearsal. The marker
 * test needs no game and calls an AnimationEventChecker directly.
 */
using Gameplay;
using Newel.Playtest;
using static Gameplay.EnemyArchetype;

namespace Newel.Tests;

public class AgentAnimationTests
{
    [Theory]
    [InlineData(CombatAnimation.Default, 1)]
    [InlineData(CombatAnimation.CastSpellForward, 1)]
    [InlineData(CombatAnimation.CastSpellUp, 1)]
    [InlineData(CombatAnimation.Uppercut, 1)]
    [InlineData(CombatAnimation.TripleUppercut, 3)]
    [InlineData(CombatAnimation.Dash, 1)]
    [InlineData(CombatAnimation.LongDash, 1)]
    public void Each_attack_of_the_hero_starts_hits_and_ends_every_time_and_gives_way_to_the_walk(CombatAnimation type, int hits)
    {
        using var game = TestGame.AtHome();
        var animation = Staging.Hero.Combat.Animation;
        // Whatever clip plays before the attack counts as the walk; the very same one must be back
        // when the attack is over.
        var walk = animation.ClipPlayer.Current;
        var events = Record(animation);

        // Played twice, because state left over from the first attack would show only in the
        // second. The 1.5 seconds must outlast the longest attack.
        for (var play = 0; play < 2; play++)
        {
            events.Clear();
            animation.PlayAttack(type);
            game.Advance(1.5f);

            Assert.Equal(["start", .. Enumerable.Repeat("hit", hits), "end"], events);
            Assert.Same(walk, animation.ClipPlayer.Current);
        }
    }

    /// <summary>
    /// The first string lists the markers in the order they fire, the rest the complaints expected.
    /// Several hits are fine; an end without a start is reported for the missing start alone, not
    /// for the hit as well.
    /// </summary>
    [Theory]
    [InlineData("start hit hit end")]
    [InlineData("start end", "end but never trigger hit")]
    [InlineData("hit end", "hit but never trigger start", "end but never trigger start")]
    public void Markers_out_of_order_are_reported_with_the_name_of_their_attack(string markers, params string[] complaints)
    {
        using var engine = new TestEngine();
        var checker = new AnimationEventChecker(agent: null);
        checker.SetName("Dash");
        // Drops what the engine logged while starting, as the whole log is compared below.
        engine.Log.Clear();

        foreach (var marker in markers.Split())
            (marker switch { "start" => checker.TriggerStart, "hit" => checker.TriggerHit, _ => (Action)checker.TriggerEnd })();

        Assert.Equal(complaints.Select(text => $"Fatal, triggering {text}:Dash"), engine.Log.Select(entry => entry.Message));
    }

    [Fact]
    public void An_enemy_gets_its_standing_ragdoll_only_when_it_comes_near_the_hero()
    {
        using var game = TestGame.InWave(TankT1);
        var ragdoll = EnemyMaster.Alive[0].Ragdoll;
        game.Advance(1);
        Assert.Equal(RagdollMode.Off, ragdoll.GetMode());

        game.StepUntil(() => ragdoll.GetMode() == RagdollMode.Standing);

        // Full health shows that coming near brought the ragdoll, and not a blow received.
        Assert.Equal(EnemyMaster.Alive[0].Combat.Hp.Max, EnemyMaster.Alive[0].Combat.Hp.Value);
    }

    [Fact]
    public void A_change_of_attack_speed_takes_hold_in_the_middle_of_a_blow()
    {
        using var game = TestGame.AtHome();
        var animation = Staging.Hero.Combat.Animation;
        var factors = animation.AttackAnimationSpeed.Modifier.MultiplicativeModifier;
        var events = Record(animation);
        animation.PlayAttack(CombatAnimation.Default);
        game.Step();

        // A factor of 0 holds the blow still: after two seconds there is a start and nothing more.
        factors.AddModifier("test", 0);
        game.Advance(2);
        Assert.Equal(["start"], events);

        // The name "test" is already taken, hence the replace. At factor 10, a tenth of a second
        // plays as much of the blow as a full second at normal speed, enough for both the hit and
        // the end.
        factors.AddModifier("test", 10, replace: true);
        game.Advance(0.1f);
        Assert.Equal(["start", "hit", "end"], events);
    }

    /// <summary>
    /// Null stands for the hero, the other rows for enemies.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(BaseT1)]
    [InlineData(FastT1)]
    [InlineData(TankT1)]
    [InlineData(DistanceT1)]
    [InlineData(BossT1)]
    public void A_planted_foot_does_not_slide(EnemyArchetype? archetype) => AssertAPlantedFootDoesNotSlide(archetype);

    /// <summary>Walks the hero, or an enemy of world 1, and measures how its planted foot moves along the way.</summary>
    /// <remarks>
    /// The median is the foot's speed as a share of the body's: 0 when it stays put, below 0 when the clip plays too fast for
    /// the body and the foot slides back, above 0 when it plays too slow.
    /// </remarks>
    internal static void AssertAPlantedFootDoesNotSlide(EnemyArchetype? archetype, params (string Name, string Text)[] content)
    {
        using var game = TestGame.InRehearsal(content);
        // An enemy starts 20 above the hero, far enough to keep walking through the whole
        // measurement.
        Component agent = archetype is { } kind ? Staging.Spawn(kind, 20) : Staging.Hero;
        var figure = agent.FindInChildren<Figure>()!;
        var foot = figure.FindBone("footR")!;
        // Lets the agent get into its walk, so that the start is not measured.
        game.Advance(1.5f);

        // Along the way of the walk, the foot's speed as a share of the body's, in the frames when it is flat on the ground.
        var shares = new List<float>();
        // 600 frames of 1/240 second make 2.5 seconds of walking, cut finely enough to catch the
        // foot while it is down.
        for (var frame = 0; frame < 600; frame++)
        {
            var (footWas, bodyWas, wasDown) = (foot.Position, agent.Transform.Position, IsDown());
            game.Step(1, 1.0 / 240);
            // The height is left out, so climbing doesn't count as stride. If the body moves 0.02
            // and the foot 0.002 the same way, the share is 0.1. Frames in which the foot lands or
            // lifts are skipped, as it must be down both before and after the step.
            var stride = (agent.Transform.Position - bodyWas).WithY(0);
            if (wasDown && IsDown())
                shares.Add(Vector3.Dot(foot.Position - footWas, stride) / stride.LengthSquared());
        }

        // The middle value shrugs off a few odd frames. With no frame on the ground the list is
        // empty and ElementAt throws, so the test can't pass without a measurement.
        Assert.InRange(shares.Order().ElementAt(shares.Count / 2), -0.15f, 0.15f);

        // Measured in the figure's own space, so neither the height climbed nor the figure's scale
        // shifts the limit.
        bool IsDown() => figure.Transform.ToLocal(foot.Position).Y < 0.115f;
    }

    /// <summary>
    /// The returned list goes on filling as long as the animation raises events, so a caller that
    /// plays several attacks has to clear it in between.
    /// </summary>
    private static List<string> Record(AgentAnimation animation)
    {
        var events = new List<string>();
        animation.AttackStarted += () => events.Add("start");
        animation.AttackHit += () => events.Add("hit");
        animation.AttackEnded += () => events.Add("end");
        return events;
    }
}
