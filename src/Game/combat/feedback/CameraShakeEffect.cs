using DrumvaleTools.CameraManager.Scripts;

namespace Gameplay.Combat;

/// <summary>Shakes the camera when an authored event asks for it, optionally only from nearby.</summary>
public sealed class CameraShakeEffect : Component
{
    [Serialized] private Shake? _shake;
    [Serialized] private bool _useDistanceCondition;
    [Serialized, AtLeast(0)] private float _tresholdDistanceFromCamera = 10;

    public void TriggerShake()
    {
        if (IsValid())
            CameraManager.ShakePlay(_shake);
    }

    public bool IsValid() => !_useDistanceCondition || (CameraManager.Instance is { } camera
        && Vector3.DistanceSquared(Transform.Position, camera.Transform.Position)
        < _tresholdDistanceFromCamera * _tresholdDistanceFromCamera);
}
