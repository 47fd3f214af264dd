namespace DrumvaleTools.Menus;

/// <summary>The one camera that draws the screens, over whichever camera draws the scene. The newest one wins.</summary>
public sealed class ScreenSpaceCamera : Component
{
    private Camera? m_camera;

    /// <summary>Null until the menu manager has been initialised: see <see cref="Exists"/>.</summary>
    public static ScreenSpaceCamera Instance { get; private set; } = null!;

    public static bool Exists => Instance.StillExists();

    public Camera GetCamera => m_camera ??= Get<Camera>()!;

    [Startup(StartupPhase.Reset)]
    public static void ResetStatic() => Instance = null!;

    public void SetOverlay() => GetCamera.RenderType = CameraRenderType.Overlay;

    public void SetBase() => GetCamera.RenderType = CameraRenderType.Base;

    /// <summary>Makes this camera draw after the given one.</summary>
    internal void StackOn(Camera sceneCamera)
    {
        SetOverlay();
        if (!sceneCamera.Stack.Contains(GetCamera))
        {
            sceneCamera.Stack.Add(GetCamera);
        }
    }

    protected override void OnCreate()
    {
        if (Exists)
        {
            Instance.Owner.Destroy();
        }

        Instance = this;
        Owner.KeepAcrossScenes();
    }
}
