namespace DrumvaleTools.Menus.Animations;

/// <summary>Slides a rectangle into its place from one side, or out of it.</summary>
public sealed class AnimationTranslateModule : AnimationModule
{
    [Serialized] private Direction _direction;
    [Serialized] private AnimationSettings.AnimationDirection _type;

    /// <summary>Whether the way is as long as the offset, rather than twice the rectangle's size.</summary>
    [Serialized] private bool _absolute;

    [Serialized] private float _offset;

    public enum Direction
    {
        Top,
        Bottom,
        Right,
        Left,
    }

    private Vector2 Outwards => _direction switch
    {
        Direction.Top => Vector2.UnitY,
        Direction.Bottom => -Vector2.UnitY,
        Direction.Right => Vector2.UnitX,
        _ => -Vector2.UnitX,
    };

    public override void UpdateCallback(AnimationInstance instance, float ratio)
    {
        var way = Outwards * (_absolute ? new Vector2(_offset) : 2 * instance.Rt.SizeDelta);
        float away = _type == AnimationSettings.AnimationDirection.In ? 1 - ratio : ratio;
        instance.Rt.AnchoredPosition = instance.InitialState.AnchoredPosition + (way * away);
    }

    /// <remarks>A way set in pixels is taken to be within the screen, since the rectangle's size is known only in play.</remarks>
    public override string? WhyUnseenAt(float ratio) =>
        _absolute ? null : EndsInSight.OfOffset(Outwards * 2 * (_type == AnimationSettings.AnimationDirection.In ? 1 - ratio : ratio));

    public override void RestoreToInitialState(AnimationInstance instance) => RestorePosition(instance);
}
