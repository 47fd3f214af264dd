/*
 * Runs the sample world for twelve seconds and compares the positions of its transforms, exactly
 * and in stage order, to show that the seed alone decides the outcome.
 */
namespace Newel.Tests;

public sealed class WorldSampleTests
{
    [Fact]
    public void The_parade_ends_the_same_for_one_seed_and_differently_for_another()
    {
        var first = Run(seed: 1);

        Assert.Equal(first, Run(seed: 1));
        Assert.NotEqual(first, Run(seed: 2));
    }

    private static Vector3[] Run(int seed)
    {
        using var engine = new TestEngine(firstScene: "samples/world", seed: seed);
        engine.Advance(12);
        engine.AssertNoErrors();
        return [.. Stage.FindAll<Transform>().Select(transform => transform.Position)];
    }
}
