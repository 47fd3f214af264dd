using DrumvaleTools.Core.Helpers;
using DrumvaleTools.TouchInput;

namespace UI;

/// <summary>Lets the player turn and tilt an object with a finger. It keeps turning for a while after the finger lifts.</summary>
public class RotateOnDrag : Component
{
    private const float RestingSpeedSquared = 0.01f;

    /// <summary>Degrees a frame below which a coasting object stops: far less than a pixel on any screen.</summary>
    private const float RestingTurn = 1e-4f;

    [Serialized] private bool _ignoreInputOverUI;
    [Serialized] private Transform? _target;

    /// <summary>Degrees for each centimetre that the finger travels.</summary>
    [Serialized] private float _sensitivity = 1;

    [Serialized] private AxisMode _mode;

    /// <summary>The smoothing time, in frames.</summary>
    [Serialized] private float _inertia = 20;

    [Serialized] private bool _clamp;
    [Serialized] private Vector2 _clampX = new(-45, 45);
    [Serialized] private Vector2 _clampY = new(-45, 45);
    private Vector2 _inputVelocity;
    private Vector2 _smoothVelocity;
    private Vector2 _refVel;
    private bool _isDown;

    public void SetTarget(Transform? transform) => _target = transform;

    public void ResetRotation()
    {
        _isDown = false;
        _smoothVelocity = _refVel = Vector2.Zero;
        _target?.LocalRotation = Quaternion.Identity;
    }

    public virtual bool IsInputValid(FingerTouch finger) => true;

    protected override void OnEnable()
    {
        TouchInputHandler.TOUCH_MANAGER.OnTouchDown += OnDown;
        TouchInputHandler.TOUCH_MANAGER.OnTouchHeld += OnDrag;
        TouchInputHandler.TOUCH_MANAGER.OnTouchUp += OnUp;
    }

    protected override void OnDisable()
    {
        TouchInputHandler.TOUCH_MANAGER.OnTouchDown -= OnDown;
        TouchInputHandler.TOUCH_MANAGER.OnTouchHeld -= OnDrag;
        TouchInputHandler.TOUCH_MANAGER.OnTouchUp -= OnUp;

        // The finger may lift unheard, and the object would spin for ever.
        (_isDown, _inputVelocity) = (false, Vector2.Zero);
    }

    protected override void OnFrame()
    {
        if ((!_isDown && _smoothVelocity == Vector2.Zero) || !_target.StillExists())
        {
            return;
        }

        var axes = new Vector2((_mode & AxisMode.X) != 0 ? 1 : 0, (_mode & AxisMode.Y) != 0 ? 1 : 0);
        bool isResting = _inputVelocity.LengthSquared() <= RestingSpeedSquared;
        var speed = isResting ? Vector2.Zero : _inputVelocity * axes * _sensitivity / Device.PxPerCm;
        float frame = FrameTime.UnscaledDelta;
        _smoothVelocity = Vectors.Spring(_smoothVelocity, speed * frame, ref _refVel, frame * _inertia, FrameTime.Delta);

        // The spring only nears zero, and would turn the object by ever tinier amounts for ever. Its own velocity is
        // weighed too, so that a coast which is about to swing back is not cut short.
        if (speed == Vector2.Zero && _smoothVelocity.Length() + _refVel.Length() * frame * _inertia < RestingTurn)
        {
            _smoothVelocity = _refVel = Vector2.Zero;
            return;
        }

        var turn = Rotations.AngleAxis(-_smoothVelocity.X, Vector3.UnitY);
        var tilt = Rotations.AngleAxis(_smoothVelocity.Y, Vector3.UnitX);
        var facing = (_target.LocalRotation * turn * tilt).Rotate(Vector3.UnitZ);
        Step(_target, turn, MathF.Atan2(-facing.X, facing.Z), _clampX);
        Step(_target, tilt, MathF.Atan2(facing.Y, facing.Z), _clampY);
    }

    /// <summary>A step that would leave the range is skipped whole, so the object stops just short of its limit.</summary>
    private void Step(Transform target, Quaternion step, float radiansAfter, Vector2 range)
    {
        float degrees = radiansAfter * Maths.RadToDeg;
        if (!_clamp || (degrees > range.X && degrees < range.Y))
        {
            target.LocalRotation = Quaternion.Normalize(target.LocalRotation * step);
        }
    }

    private bool Ignores(FingerTouch finger) => finger.isOverUI && _ignoreInputOverUI;

    private void OnDown(FingerTouch finger)
    {
        if (!Ignores(finger) && IsInputValid(finger))
        {
            (_isDown, _inputVelocity) = (true, Vector2.Zero);
        }
    }

    private void OnDrag(FingerTouch finger)
    {
        if (!Ignores(finger))
        {
            _isDown = IsInputValid(finger);
            _inputVelocity = _isDown && FrameTime.UnscaledDelta > 0 ? finger.delta / FrameTime.UnscaledDelta : Vector2.Zero;
        }
    }

    private void OnUp(FingerTouch finger) => (_isDown, _inputVelocity) = (false, Vector2.Zero);
}
