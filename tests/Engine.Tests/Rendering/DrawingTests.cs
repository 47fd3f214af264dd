/*
 * Checks the commands of a composed frame, the batching of quads, camera conversions, material
 * copies and visibility events. The tests share the layout of one scene, loaded afresh for each:
 * two stacked cameras and cubes whose names tell what they stand for. Step brings the scene up to
 * date, and Drawing.Compose then turns it into a list of commands, with no window needed.
 */
namespace Newel.Tests.Rendering;

public sealed class DrawingTests : IDisposable
{
    /// <summary>
    /// FarGlass has no blend mode, just a half clear colour, and must still be drawn as glass.
    /// Behind lies at z = -20, in back of the camera at -10, and Aside lies out of view to the
    /// right, so neither may add a command.
    /// </summary>
    private readonly TestEngine _engine = new(
        [
            ("cube", "components: {MeshRenderer: {Mesh: {Pieces: [{Shape: Box}]}}}"),
            ("scene", """
                objects:
                  World:
                    position: [0, 0, -10]
                    components: {Camera: {IsMain: true, CullingMask: [0], Stack: [$Overlay]}}
                  Overlay:
                    position: [0, 0, -10]
                    components: {Camera: {RenderType: Overlay, Orthographic: true, CullingMask: [5]}}
                  NearGlass: {base: cube, components: {MeshRenderer: {Materials: [{name: NearGlass, Blend: Alpha}]}}}
                  FarGlass:
                    base: cube
                    position: [0, 0, 5]
                    components: {MeshRenderer: {Materials: [{name: FarGlass, BaseColor: '#ffffff80'}]}}
                  Badge: {base: cube, layer: 5, components: {MeshRenderer: {Materials: [{name: Badge}]}}}
                  Figure: {base: cube, components: {MeshRenderer: {ShadowCasting: On, Materials: [{name: Figure}]}}}
                  Floor: {base: cube, components: {MeshRenderer: {ReceiveShadows: true, Materials: [{name: Floor}]}}}
                  Behind: {base: cube, position: [0, 0, -20]}
                  Aside: {base: cube, position: [9, 0, 0]}
                """),
        ],
        firstScene: "scene");

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_frame_draws_ground_shadows_solids_sky_and_glass_from_afar_and_then_the_overlay()
    {
        _engine.Step();

        // Each command is named by its material, else by its camera if it is a view, else by its
        // kind. The last View has no camera, and Badge comes after Overlay because just that
        // camera takes in layer 5.
        Assert.Equal(
            ["World", "Floor", "Batch", "Figure", "Sky", "FarGlass", "NearGlass", "Overlay", "Badge", "View"],
            Drawing.Compose().Commands.ToArray().Select(command =>
                command.Material?.Name ?? (command.Kind == DrawKind.View ? command.Camera?.Name : null) ?? $"{command.Kind}"));
    }

    [Fact]
    public void Geometry_shares_a_draw_until_its_style_changes()
    {
        var list = new DrawList();

        foreach (var blend in (BlendMode[])[BlendMode.Alpha, BlendMode.Alpha, BlendMode.Additive])
        {
            list.SetStyle(new BatchStyle { Blend = blend });
            list.AddQuads(new Vertex[4]);
        }

        // A quad has 4 vertices and 6 indices, so the two alpha quads share a run of 12 and the
        // additive one starts a run of 6. Indices count on across runs: the last points to vertex
        // 11 of 12.
        Assert.Equal([new IndexRun(0, 12), new IndexRun(12, 6)], list.Runs.ToArray());
        Assert.Equal(11, list.Indices[^1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_points_agree_with_what_is_drawn_and_convert_back(bool orthographic)
    {
        var camera = Camera.Main!;
        (camera.Orthographic, camera.Transform.EulerAngles) = (orthographic, new Vector3(10, -5, 20));
        var point = new Vector3(1, 2, 3);

        var pixel = camera.WorldToScreen(point);

        var clip = Vector4.Transform(point, camera.WorldToClip);
        // Clip coordinates run from -1 to 1 after the division by W; adding one and halving maps
        // them to 0 to 1, and the display size to pixels.
        Assert.Equal(0, Vector2.Distance(pixel.XY(), (clip.AsVector2() / clip.W + Vector2.One) / 2 * Display.Size), 0.01);
        // The pixel carries depth as its third part, without which the point could not be found
        // again.
        Assert.Equal(0, Vector3.Distance(point, camera.ScreenToWorld(pixel)), 0.001);
        var ray = camera.ScreenToRay(pixel.XY());
        Assert.Equal(1, Vector3.Dot(ray.Direction, (point - ray.Origin).Normalized()), 0.0001);
    }

    [Fact]
    public void A_renderer_changes_only_its_own_copy_of_a_material_and_so_does_its_clone()
    {
        var first = Find("Figure");
        var shared = first.SharedMaterial;

        // Reading Material gives the renderer its own copy, so the shared one stays white. The
        // clone is made after this and then turned blue through another property name that reaches
        // the same colour, which must leave the first one red.
        first.Material.SetColor("_BaseColor", Color.Red);
        var second = first.Clone();
        second.Material.SetColor("_Color", Color.Blue);

        Assert.Equal(
            [Color.White, Color.Red, Color.Blue],
            [shared.BaseColor, first.Material.BaseColor, second.Material.BaseColor]);
    }

    [Fact]
    public void Coming_into_view_and_leaving_it_are_told_once_each_even_without_a_window()
    {
        var (renderer, told) = (Find("Aside"), new List<bool>());
        renderer.VisibilityChanged += told.Add;

        // At 9 the cube is out of view, at 0 and 1 in view, at -9 and -10 out again. Starting out
        // of view tells nothing, and neither does staying in or out.
        foreach (var x in (float[])[9, 0, 1, -9, -10])
        {
            renderer.Transform.Position = new Vector3(x, 0, 0);
            _engine.Step();
        }

        Assert.Equal([true, false], told);
    }

    [Fact]
    public void Composing_a_frame_allocates_nothing()
    {
        _engine.Step();
        // The first frame may still grow its buffers; from the second on they must be reused.
        Drawing.Compose();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Drawing.Compose();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Single throws unless exactly one renderer has the name, so a wrong name fails at once.
    /// </summary>
    private static MeshRenderer Find(string name) => Stage.FindAll<MeshRenderer>().Single(renderer => renderer.Name == name);
}
