using DrumvaleTools.CameraManager;
using DrumvaleTools.CameraManager.Scripts;

namespace Gameplay.Combat;

/// <summary>The camera shake of a <see cref="ViewEffect"/>.</summary>
public struct CameraShakeDescription
{
    public bool Use;
    public Shake? Shake;
}
