/*
 * Starts the configured shake through the camera manager on any wired event, whatever object was
 * touched.
 */
using DrumvaleTools.CameraManager;
using DrumvaleTools.CameraManager.Scripts;

namespace Gameplay.Combat;

/// <summary>Shakes the camera.</summary>
public sealed class CameraShakeEventAction : AnyEventAction
{
    [Serialized] private Shake _shake = null!;

    protected override void React(SceneObject? touched) => CameraManager.ShakePlay(_shake);
}
