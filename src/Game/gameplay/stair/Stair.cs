namespace Gameplay;

/// <summary>
/// The helix that a level is built around. Whatever walks, spawns, aims or flies along the stair asks here for the point or
/// the direction at a height.
/// </summary>
public sealed class Stair(StairSettings settings)
{
    /// <summary>The rise over which the walking direction is measured.</summary>
    public const float DELTA = 0.1f;

    private const int LaneCount = 3;

    public StairData Data { get; } = settings.StairData;

    public StairPositioner Positioner { get; } = new(LaneCount, settings.StairData.Width, queueSpacing: 1);

    /// <summary>The horizontal direction from the axis to the stair: +X at height 0, turning toward +Z.</summary>
    public Vector3 GetNormalAt(float height)
    {
        var (sin, cos) = Math.SinCos(Math.Tau * height / Data.Slope);
        return new Vector3((float)cos, 0, (float)sin);
    }

    /// <param name="normalizedSidePosition">-1 at the inner edge, 0 on the centre line, 1 at the outer edge.</param>
    public Vector3 GetPositionAt(float height, float normalizedSidePosition = 0) =>
        Data.Origin.WithY(height) + GetNormalAt(height) * Data.RadiusNormalized(normalizedSidePosition);

    /// <summary>The walking direction along the centre line, slope included.</summary>
    public Vector3 GetGroundTangent(float height, bool ascend)
    {
        var upward = (GetPositionAt(height + DELTA) - GetPositionAt(height)).Normalized();
        return ascend ? upward : -upward;
    }

    /// <summary>The stair's surface straight below a point, or the point itself if there is none within one turn.</summary>
    public Vector3 GetNearestStairPositionUnder(Vector3 position) =>
        PhysicsWorld.CastRay(position, -Vector3.UnitY, Data.Slope, LayerManager.EnvironmentLayer.BitMask, out var hit)
            ? hit.Point
            : position;

    /// <summary>The dimensions of a stair, in world units.</summary>
    public struct StairData : ILoadHook
    {
        /// <summary>A point on the axis. Its height plays no part.</summary>
        public Vector3 Origin;

        // The chunks are modelled to a stair of about this size: much wider, and the foes are left behind the hero; much
        // steeper, and the hero can no longer climb it.
        [Distance] public float InnerRadius;
        [Within(0, 10)] public float OuterRadius;

        /// <summary>The rise over one full turn.</summary>
        [Within(0, 20)] public float Slope;

        [AtLeast(0)] public float StepHeight;
        [AtLeast(0)] public float StepWidth;

        public readonly float Radius => (InnerRadius + OuterRadius) / 2;

        public readonly float Width => OuterRadius - InnerRadius;

        public readonly float RadiusNormalized(float value) => Radius + Width * value / 2;

        /// <summary>Every query divides by the slope, and a negative width puts the edges the wrong way round.</summary>
        readonly void ILoadHook.OnLoaded()
        {
            if (!(Slope > 0))
                throw new FormatException($"the Slope must be above 0, not {Slope}");
            if (OuterRadius < InnerRadius)
                throw new FormatException($"the OuterRadius ({OuterRadius}) must not be below the InnerRadius ({InnerRadius})");
        }
    }
}
