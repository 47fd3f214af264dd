/*
 * Checks that a prop between the camera and the filter depth is hidden, either by switching it off
 * or by fading it, and shown again when the depth shrinks.
 */
using Gameplay;

namespace Newel.Tests;

public sealed class PropHidingTests
{
    [Theory]
    [InlineData("{}", false)]
    [InlineData("{_mode: Fade}", false)]
    [InlineData("{_mode: Fade, _renderers: [$.]}", true)]
    public void A_prop_hides_while_it_is_nearer_than_the_depth_and_comes_back(string hider, bool fades)
    {
        // Single braces are plain text in this string and double ones insert the hider, so closing
        // YAML braces are kept apart by spaces.
        using var engine = new TestEngine(
            [
                ("scene", $$"""
                    objects:
                      Camera: {components: {Camera: {}, CameraDepthFilter: {} } }
                      Prop: {position: [3, 0, 10], components: {MeshRenderer: {}, AutoPropsHidder: {{hider}} } }
                    """),
            ],
            firstScene: "scene");
        var (filter, prop) = (Stage.Find<CameraDepthFilter>()!, Stage.Find<MeshRenderer>()!);

        // The prop is 10 deep but about 10.44 away in a straight line, so hiding at 10.1 shows
        // that depth counts. At exactly 10 it stays visible.
        foreach (var (depth, isShown) in ((float, bool)[])[(10, true), (10.1f, false), (10, true), (11, false)])
        {
            filter.SetDepth(depth);
            engine.Advance(0.7f);

            // Fading needs renderers: without them, Fade switches the object off and leaves its
            // alpha at 1.
            Assert.Equal((isShown || fades, isShown || !fades ? 1 : 0), (prop.Owner.IsActive, prop.SharedMaterial.BaseColor.A));
            Assert.Equal(depth, ShaderValues.GetGlobal("_DepthFilter"));
        }

        engine.AssertNoErrors();
    }
}
