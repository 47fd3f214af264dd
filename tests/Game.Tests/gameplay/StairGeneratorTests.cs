/*
 * Runs the editor stair generator on shared stair settings and checks its spline, its merged
 * chunks and the ground they give to stand on against a Stair built from the same settings.
 */
using Gameplay;

namespace Newel.Tests;

public sealed class StairGeneratorTests
{
    [Fact]
    public void The_generator_traces_one_turn_and_merges_its_steps_into_chunks_that_can_be_stood_on()
    {
        using var engine = new TestEngine(
            [("tool", "components: {EditorStairGenerator: {_settings: settings/stair}, Spline: {}}")]);
        var generator = Assets.Load<EditorStairGenerator>("tool").Clone();
        var stair = new Stair(Assets.Load<StairSettings>("settings/stair"));

        generator.Generate();
        // With 12 steps to a chunk, 32 steps leave a remainder: 12, 12 and 8. The counts are read
        // back as indices divided by 36, a box being 12 triangles of 3 indices.
        var chunks = generator.BuildChunks(generator.BuildSteps(32, 8), 12);
        engine.Step(2);

        Assert.Equal(
            Enumerable.Range(0, 10).Select(i => stair.GetPositionAt(8f * i / 9)),
            generator.FindInChildren<Spline>()!.Points);
        Assert.Equal([12, 12, 8], chunks.Select(chunk => chunk.MeshRenderer!.Mesh!.Indices.Length / 36));
        Assert.StartsWith("[Combined] StairChunk_(", chunks[0].Name);
        Assert.Empty(Stage.FindAll<StairStep>(includeInactive: true));
        foreach (var height in (float[])[0.25f, 2, 5.5f, 8])
            Assert.Equal(height, stair.GetNearestStairPositionUnder(stair.GetPositionAt(height, 0.8f) + Vector3.UnitY).Y, 0.01f);
    }
}
