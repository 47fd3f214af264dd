/*
 * Checks the built world as a player meets it: the stair underfoot, the framing of the hero, and
 * the camera's motion on a climb. The stair is probed through AssertSurface, which compares the
 * ground found in the scene with the height that Stair's own formula gives. The camera tests
 * measure in viewport coordinates, where 0 to 1 spans the picture on both axes. The stair and
 * climb tests run for worlds 1 to 4.
 */
using Gameplay;
using Newel.Playtest;

namespace Newel.Tests;

public sealed class WorldTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_drawn_and_the_colliding_stair_lie_where_the_rules_say(int world)
    {
        using var game = TestGame.AtHome(world);
        var module = GameLoop.Module<StairModule>();
        var (stair, climber) = (module.Stair, new SceneObject("Climber").Transform);
        // The chunks now gather around this bare transform, so the test can jump to any height
        // without playing the hero up there.
        module.ChunkController.SetTarget(climber);

        // Beyond the chunks of the start, into those that the pool has handed out again.
        foreach (var centre in (float[])[0, 41, 90])
        {
            climber.Position = stair.GetPositionAt(centre);
            module.ChunkController.ForceRefresh();
            game.Step(2);
            AssertSurface(stair, centre, tolerance: 0.08f);
        }

        // The chunks' own colliders go off and the drawn meshes become colliders, so the same
        // probe now measures what is seen. The climber still stands at 90, hence the same centre.
        // The tolerance widens to three quarters of a step.
        foreach (var (_, chunk) in module.ChunkController.Chunks)
            chunk.FindInChildren<MeshCollider>()!.Enabled = false;
        foreach (var drawn in module.ChunkController.Chunks.Select(cell => cell.Chunk.FindInChildren<MeshRenderer>()!))
            drawn.Owner.Add<MeshCollider>().Mesh = drawn.Mesh!;
        game.Step(2);
        AssertSurface(stair, 90, tolerance: stair.Data.StepHeight * 0.75f);
    }

    [Fact]
    public void The_run_is_framed_with_the_hero_large_and_low_and_the_turn_above_in_view()
    {
        using var game = TestGame.InWave(EnemyArchetype.BaseT1);
        game.Advance(1);
        var (camera, feet) = (Camera.Main!, GameLoop.Player!.Transform.Position);

        var hero = camera.WorldToViewport(feet);

        Assert.InRange(hero.X, 0.3f, 0.5f);
        Assert.InRange(hero.Y, 0.3f, 0.45f);
        // A height of 1.8 above the feet must take up between a twelfth and a seventh of the
        // picture.
        Assert.InRange(camera.WorldToViewport(feet + new Vector3(0, 1.8f, 0)).Y - hero.Y, 1 / 12f, 1 / 7f);
        Assert.InRange(camera.WorldToViewport(feet + new Vector3(0, 8, 0)).Y, 0.6f, 0.85f);
        // With y removed, the length is the camera's distance from the world's vertical axis,
        // which must match the hider's depth to within 1.
        Assert.Equal(camera.Transform.Position.WithY(0).Length(), AutoPropsHidder.Depth, 1f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void On_a_climb_the_camera_moves_evenly_and_nothing_pops_into_or_out_of_the_picture(int world)
    {
        using var game = TestGame.AtHome(world);
        game.StartRun();
        Staging.Rehearse();
        game.Advance(3);
        // Inactive chunks are included, since one that is switched on during the climb is just
        // what could pop into view.
        var (camera, scenery) = (Camera.Main!, Stage.FindAll<Chunk>(includeInactive: true).SelectMany(Renderers).ToArray());
        var (shown, strides) = (scenery.Select(renderer => renderer.IsRunning).ToArray(), new List<float>());

        // Frames that do not keep time with the physics steps.
        for (var frame = 0; frame < 1500; frame++)
        {
            var before = camera.Transform.Position;
            game.Step(frameLength: 1.0 / 73);
            strides.Add(Vector3.Distance(before, camera.Transform.Position));
            // Goes through the renderers whose state differs from the one last noted, and notes
            // the new state at once so that a change is examined in one frame.
            foreach (var (i, renderer) in scenery.Index().Where(entry => entry.Item.IsRunning != shown[entry.Index]))
            {
                shown[i] = renderer.IsRunning;
                var corners = renderer.Mesh!.Vertices.ToArray().Select(vertex => renderer.Transform.ToWorld(vertex.Position));
                // A change is allowed as long as no vertex of the mesh projects into the unit
                // square.
                Assert.DoesNotContain(corners, point => new Area(0, 0, 1, 1).Contains(camera.WorldToViewport(point).XY()));
            }
        }

        // The shortest stride must be at least 95% of the longest, so one stutter in 1500 frames
        // fails the test.
        Assert.InRange(strides.Min() / strides.Max(), 0.95f, 1f);

        static IEnumerable<MeshRenderer> Renderers(Chunk chunk) => chunk.FindAllInChildren<MeshRenderer>(includeInactive: true);
    }

    private static void AssertSurface(Stair stair, float centre, float tolerance)
    {
        for (var height = centre - 18; height < centre + 18; height += 0.173f)
        {
            foreach (var side in (float[])[-0.85f, 0, 0.75f])
            {
                // The probe starts one unit above the expected point, so it meets this turn from
                // above and not the underside of the next.
                var above = stair.GetPositionAt(height, side) + Vector3.UnitY;
                Assert.Equal(height, stair.GetNearestStairPositionUnder(above).Y, tolerance);
            }
        }
    }
}
