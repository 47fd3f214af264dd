/*
 * Checks the general helpers: easing curves, list formatting, range and plane maths, random names,
 * copying of component fields and fitting a label's width. Most are pure functions called
 * directly; the tests that need scene objects make an engine of their own.
 */
using DrumvaleTools.Core.Extensions;
using Quillon;
using Quillon.UI;

namespace Newel.Tests.Foundation;

public class ExtensionTests
{
    /// <summary>
    /// The tolerance is tight enough to show curves that miss their ends: OutExp stops 1/1024 short
    /// of 1 and InElastic starts slightly below 0. An undefined easing gives 0.
    /// </summary>
    [Theory]
    [InlineData(Ease.Easing.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.Easing.OutBack, 0.6f, 1.0994f)]
    [InlineData(Ease.Easing.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.Easing.OutInQuad, 0.25f, 0.375f)]
    [InlineData(Ease.Easing.OutInSin, 0.25f, 0.3536f)]
    [InlineData(Ease.Easing.OutBounce, 0.5f, 0.7656f)]
    [InlineData(Ease.Easing.OutExp, 1, 1 - 1 / 1024f)]
    [InlineData(Ease.Easing.InElastic, 0, -0.0005f)]
    [InlineData((Ease.Easing)41, 0.5f, 0)]
    public void Easings_follow_their_curves(Ease.Easing easing, float t, float expected) =>
        Assert.Equal(expected, Ease.EaseByType(easing, t), 0.0002f);

    [Fact]
    public void Every_easing_runs_from_its_start_to_its_end()
    {
        Assert.Equal(3, Ease.EaseByType(Ease.Easing.InQuad, 2, 6, 0.5f));
        Assert.All(Enum.GetValues<Ease.Easing>(), easing =>
        {
            // The looser tolerance allows for those misses: over a span of 4, OutExp ends 4 /
            // 1024, about 0.004, short.
            Assert.Equal(2, Ease.EaseByType(easing, 2, 6, 0), 0.005f);
            Assert.Equal(6, Ease.EaseByType(easing, 2, 6, 1), 0.005f);
        });
    }

    [Fact]
    public void Lists_are_written_on_one_line_or_on_many()
    {
        string[] items = ["a", "b", "c"];

        // On one line the prefix is left out even though it is asked for. In the format, {0} is
        // the item and {1} its index.
        Assert.Equal("a; b; c", items.ToStringList(';', oneline: true, metaInfoPrefix: true));
        Assert.Equal("log list (3) \n0=a,\n1=b,\n2=c", items.ToStringList(metaInfoPrefix: true, format: "{1}={0}"));
    }

    [Fact]
    public void Degenerate_ranges_and_planes_give_plain_answers()
    {
        // 20 lies outside the source range and is held at 200 rather than running on to 300; an
        // empty source range gives the target's start.
        Assert.Equal([150, 200, 0], new[] { 5f.Remap(0, 10, 100, 200), 20f.Remap(0, 10, 100, 200), 3f.Remap(4, 4, 0, 1) });
        // The normal has length 2, so the result is right only if its length is cancelled out. A
        // zero normal leaves the vector as it was.
        Assert.Equal(new Vector3(1, 0, 1), VectorMath.PlaneProjection(Vector3.One, 2 * Vector3.UnitY));
        Assert.Equal(Vector3.One, VectorMath.PlaneProjection(Vector3.One, Vector3.Zero));
    }

    [Fact]
    public void Random_names_have_the_shape_of_a_file_name()
    {
        // The length of 12 includes the dot: 8 + 1 + 3.
        Assert.Matches(@"^[a-z0-9]{8}\.[a-z0-9]{3}$", StringExtension.RandomAlphanumericString(12));
        Assert.Throws<ArgumentOutOfRangeException>(() => StringExtension.RandomAlphanumericString(13));
    }

    [Fact]
    public void A_component_copies_its_own_kinds_fields_but_stays_on_its_object()
    {
        using var engine = new TestEngine();
        var (home, fast) = (new SceneObject(), new SceneObject().Add<Spinner>(spinner => spinner.Speed = 900));

        var copy = home.Add<Spinner>().CopyFieldsOf(fast)!;

        Assert.Equal((900, home), (copy.Speed, copy.Owner));
        // A source of another component type copies nothing and gives null.
        Assert.Null(home.Add<CustomLooper>().CopyFieldsOf(fast));
    }

    [Fact]
    public void A_fitter_measures_the_text_that_is_set_just_after_it_is_enabled()
    {
        using var engine = new TestEngine();
        var label = SceneObject.CreateUi("Tag").Add<Label>();
        label.Owner.Add<WidthFromTextFitter>(fitter => fitter.text = label);
        // Set after the fitter is added, so a width taken only at that moment would belong to the
        // earlier text.
        label.Text = "four";

        engine.Step(3);

        Assert.Equal(50, label.Rect.SizeDelta.X);
    }
}
