namespace Gameplay;

/// <summary>Keeps something flat, such as a health bar, square to the screen.</summary>
public sealed class FaceCamera : Component
{
    protected override void OnAfterFrame()
    {
        if (Camera.Main is { } camera)
        {
            Transform.Rotation = camera.Transform.Rotation;
        }
    }
}
