using DrumvaleTools.Menus;
using DrumvaleTools.TouchInput;

namespace UI;

/// <summary>Turns an object with the drags that point, through the UI camera, at a collider.</summary>
public sealed class RotateOnDragCollider : RotateOnDrag
{
    private const int UiLayer = 5;
    private const float Reach = 50;

    [Serialized] private LayerMask _mask = new(1 << UiLayer);

    public override bool IsInputValid(FingerTouch finger)
    {
        var ray = ScreenSpaceCamera.Instance.GetCamera.ScreenToRay(finger.current);
        return PhysicsWorld.CastRay(ray.Origin, ray.Direction, Reach, _mask, out _);
    }
}
