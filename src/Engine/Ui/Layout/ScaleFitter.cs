namespace Newel.Engine;

/// <summary>Scales its rectangle, contents and all, to fit its parent: one design then serves at every size.</summary>
public sealed class ScaleFitter : LayoutDriver
{
    internal override void Apply(Axis axis)
    {
        if (Transform.Parent is UiRect parent && !Rect.Area.IsEmpty)
        {
            var room = parent.Size / Rect.Size;
            var scale = new Vector3(MathF.Min(room.X, room.Y));
            if (scale != Transform.LocalScale)
            {
                Transform.LocalScale = scale;
            }
        }
    }
}
