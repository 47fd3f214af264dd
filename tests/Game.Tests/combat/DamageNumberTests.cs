/*
 * Creates damage numbers through the pooler of a small level and checks their text, badge and end.
 * The second test uses the pool up until it hands out a number that is still fading, to show that
 * the old animation lets go of it.
 */
using Gameplay.Combat;

namespace Newel.Tests;

public sealed class DamageNumberTests : IDisposable
{
    private readonly TestEngine _engine = new([("level", "objects: {Numbers: {base: effects/damage_numbers}}")], "level");

    private static HitDamageNumberPooler Numbers => HitDamageNumberPooler.Instance!;

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The fraction is cut off, not rounded: 17.9 shows as 17. A critical hit has a badge that
    /// grows with the damage, from a scale of 1 at 7 to 2.12 at 250.
    /// </summary>
    [Theory]
    [InlineData(17.9f, false, "17", 0)]
    [InlineData(7, true, "7", 1)]
    [InlineData(250, true, "250", 2.12f)]
    public void A_number_shows_whole_damage_and_a_fitting_badge_then_goes(float damage, bool crit, string text, float badge)
    {
        var number = Numbers.CreateInstance(Vector3.Zero, damage, crit)!;

        Assert.Equal(text, TextOf(number).Text);
        // A missing badge counts as scale 0, which is what the hit that is not critical expects.
        Assert.Equal(badge, number.SceneObject.FindInChildren<WorldSprite>()?.Transform.LocalScale.X ?? 0, 3);
        Assert.Equal(0, number.Transform.Position.Z);
        _engine.Advance(2);
        // Looks at the renderers of the whole level, so text and badge must both have gone after 2
        // s.
        Assert.DoesNotContain(Stage.FindAll<Renderer>(), renderer => renderer.IsRunning);
    }

    [Fact]
    public void A_number_taken_over_while_it_fades_is_neither_moved_nor_hidden_by_its_old_animation()
    {
        var first = Numbers.CreateInstance(Vector3.Zero, 1, isCritical: false)!;
        _engine.StepUntil(() => TextOf(first).Color.A < 0.5f);
        // A hundred further numbers must come round to the first one, as Assert.Same checks below.
        // If the size of the pool changes so that the hundredth is another, this test fails
        // without any fault in the animation.
        var last = Enumerable.Range(0, 100).Select(_ => Numbers.CreateInstance(new Vector3(50), 2, false)).ToArray()[^1];
        var place = first.Transform.Position;

        _engine.Advance(0.3f);

        Assert.Same(first, last);
        // The old fade would have had 0.3 s to disable the text or shift it from its new place;
        // the position has to be exactly the same.
        Assert.Equal((true, place), (TextOf(first).Enabled, first.Transform.Position));
    }

    private static WorldText TextOf(IHitNumber number) => number.SceneObject.FindInChildren<WorldText>()!;
}
