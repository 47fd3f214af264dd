/*
 * Adds a share of growth, set by direction, amount and ratio, to the scale captured when the
 * instance was created.
 */
namespace DrumvaleTools.Menus.Animations;

/// <summary>Swells or squashes a rectangle from the scale it had.</summary>
public sealed class AnimationBounceModule : AnimationModule
{
    [Serialized] private float amount = 0.1f;
    [Serialized] private Direction direction;

    public enum Direction
    {
        Uniform,
        Horizontal,
        Vertical,
        SquashHorizontal,
        SquashVertical,
    }

    /// <summary>
    /// The squash directions grow one axis while shrinking the other: at an amount of 0.1 and a
    /// ratio of 1, SquashHorizontal adds 0.1 to X and takes 0.1 from Y.
    /// </summary>
    private Vector3 Growth => direction switch
    {
        Direction.Horizontal => Vector3.UnitX,
        Direction.Vertical => Vector3.UnitY,
        Direction.SquashHorizontal => new Vector3(1, -1, 0),
        Direction.SquashVertical => new Vector3(-1, 1, 0),
        _ => Vector3.One,
    };

    /// <summary>
    /// Starts from the captured scale each time, so frames don't add up and a ratio of 0 gives that
    /// scale back.
    /// </summary>
    public override void UpdateCallback(AnimationInstance instance, float ratio) =>
        instance.Rt.LocalScale = instance.InitialState.LocalScale + (Growth * amount * ratio);

    /// <summary>
    /// No rectangle is known here, so a starting scale of one is assumed.
    /// </summary>
    public override string? WhyUnseenAt(float ratio) => EndsInSight.OfScale(Vector3.One + (Growth * amount * ratio));

    public override void RestoreToInitialState(AnimationInstance instance) => UpdateCallback(instance, 0);
}
