/*
 * Checks the stair's geometry on hand-made data, without an engine: centre (10, -3), middle radius
 * 5 and 8 of height to a turn.
 */
using Gameplay;

namespace Newel.Tests;

public class StairTests
{
    private readonly Stair _stair = new(new StairSettings
    {
        StairData = new() { Origin = new(10, 5, -3), InnerRadius = 4, OuterRadius = 6, Slope = 8 },
    });

    /// <summary>
    /// Height 804 is 100.5 turns, so the point lies opposite the start; side 2 gives radius 5 + 2 =
    /// 7, hence x = 10 - 7 = 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 15, -3)]
    [InlineData(0, -1, 14, -3)]
    [InlineData(2, 1, 10, 3)]
    [InlineData(-2, 0, 10, -8)]
    [InlineData(804, 2, 3, -3)]
    public void The_stair_turns_from_x_toward_z_once_for_each_slope(float height, float side, float x, float z) =>
        Assert.InRange(Vector3.Distance(new(x, height, z), _stair.GetPositionAt(height, side)), 0, 1e-4);

    [Fact]
    public void The_walking_direction_follows_the_stair_up_or_down()
    {
        var up = _stair.GetGroundTangent(0, ascend: true);

        Assert.Equal(1, up.Length(), 4);
        Assert.True(up is { Y: > 0.2f, Z: > 0.9f });
        Assert.Equal(-up, _stair.GetGroundTangent(0, ascend: false));
    }
}
