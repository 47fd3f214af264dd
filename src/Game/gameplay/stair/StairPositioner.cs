/*
 * Lanes share the width evenly at first: a width of 6 in 3 lanes gives a SideSpacing of 2.
 */
namespace Gameplay;

/// <summary>Divides the stair's width into lanes.</summary>
public struct StairPositioner(int laneCount, float width, float queueSpacing)
{
    public int LaneCount { get; } = laneCount;

    public float Width { get; } = width;

    public float QueueSpacing { get; } = queueSpacing;

    public float SideSpacing { get; set; } = width / laneCount;
}
