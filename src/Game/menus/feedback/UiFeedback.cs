using DrumvaleTools.Menus.Utils;

namespace DrumvaleTools.Menus;

/// <summary>
/// The overlay above the screens, for text popups, flying icons and the tutorial hand. A "UI point" lies in its plane and is
/// measured from its bottom left corner. Everything on it moves in real time.
/// </summary>
public sealed partial class UiFeedback : Component
{
    private readonly List<SceneObject> _movingObjects = [];
    [Serialized] private UiFeedbackData _defaultTextFeedback = null!;
    private Camera? m_mainCamera;

    public UiFeedback() => (Collect, Sprite, Text, TutorialHand) = (new(this), new(), new(this), new(this));

    public event Action? FeedbackAdded;
    public event Action? FeedbackRemoved;

    /// <summary>Null until the menu manager has been initialised: see <see cref="Exists"/>.</summary>
    public static UiFeedback Instance { get; private set; } = null!;

    public static bool Exists => Instance.StillExists();

    public CollectFeedback Collect { get; }
    public SpriteFeedback Sprite { get; }
    public TextFeedback Text { get; }
    public TutorialHandFeedback TutorialHand { get; }
    public float Width => Rect.Size.X;
    public float Height => Rect.Size.Y;

    private Canvas Canvas => Get<Canvas>()!;
    private UiPool Pool => Get<UiPool>()!;

    private Camera? MainCamera => m_mainCamera.StillExists()
        ? m_mainCamera
        : m_mainCamera = Camera.Main
            ?? Stage.FindAll<Camera>(includeInactive: true).FirstOrDefault(static c => c.RenderType == CameraRenderType.Base);

    public void Initialize(ScreenSpaceCamera? screenSpaceCamera) => Canvas.Camera = screenSpaceCamera?.GetCamera;

    public void AddObject(SceneObject sceneObject)
    {
        _movingObjects.Add(sceneObject);
        FeedbackAdded?.Invoke();
    }

    public void RemoveFeedbackObject(UiFeedbackObject? feedbackObject)
    {
        if (feedbackObject is not null)
        {
            feedbackObject.OnEnd = null;
            TakeBack(feedbackObject.Owner);
            FeedbackRemoved?.Invoke();
        }
    }

    /// <summary>Removes the popups; icons and the hand stay.</summary>
    public void ClearObjects()
    {
        foreach (var moving in _movingObjects.ToArray())
        {
            RemoveFeedbackObject(moving.Get<UiFeedbackObject>());
        }
    }

    /// <summary>The UI point at which a camera shows a world point. Without a camera, the middle of the overlay.</summary>
    public Vector2 GetPosition(Vector3 worldPosition, Camera? fromCamera) =>
        GetPositionFromViewport(fromCamera?.WorldToViewport(worldPosition).XY() ?? new Vector2(0.5f));

    public Vector2 GetPosition(Vector2 screenPosition) =>
        GetPositionFromViewport(screenPosition / new Vector2(Display.Width, Display.Height));

    public Vector2 GetPositionFromViewport(Vector2 viewport) => viewport * Rect.Size;

    public Vector2 GetPositionFromRectTransform(UiRect rect) => GetPosition(Canvas.WorldToScreen(rect.Position));

    public Vector2 GetPositionFromRectTransform(UiRect rect, Vector2 offset) =>
        GetPosition(Canvas.WorldToScreen(new Vector3(rect.Position.XY() + offset, 0)));

    /// <summary>The point of the overlay's plane, in world space, that covers a world point as a camera shows it.</summary>
    public Vector3 GetWorldPosition(Vector3 worldPosition, Camera fromCamera) =>
        Canvas.ScreenToWorld(fromCamera.WorldToScreen(worldPosition).XY());

    public void PlaceRectTransformOnTransform(UiRect uiTransform, Transform worldTransform, Camera? worldCamera = null)
    {
        uiTransform.SetParent(Transform, keepWorldPose: false);
        uiTransform.MoveToFront();
        uiTransform.AnchorAtOrigin();
        uiTransform.LocalPosition = Vector3.Zero;
        uiTransform.AnchoredPosition = GetPosition(worldTransform.Position, worldCamera ?? MainCamera);
    }

    protected override void OnCreate()
    {
        if (Exists)
        {
            Instance.Owner.Destroy();
        }

        Instance = this;
        _handTargetRect.AnchorAtOrigin();
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic() => Instance = null!;

    private bool TakeBack(SceneObject effect) => Pool.Remove(effect) && _movingObjects.Remove(effect);

    /// <summary>Shows texts that rise from a point of the world.</summary>
    public sealed class TextFeedback(UiFeedback overlay)
    {
        public Label PlayFromWorld(
            Vector3 worldPosition, string message,
            UiFeedbackData? feedbackData = null, Action? onEnd = null, Camera? fromCamera = null)
        {
            var data = feedbackData ?? overlay._defaultTextFeedback;
            var popup = overlay.Pool.Create(data.Template).Get<UiFeedbackObject>()!;
            popup.OnEnd += overlay.RemoveFeedbackObject;
            overlay.AddObject(popup.Owner);
            return popup.Play(overlay.GetPosition(worldPosition, fromCamera ?? overlay.MainCamera), data, onEnd, message);
        }
    }

    /// <summary>The place for picture popups, which are played through <see cref="UiFeedbackObject"/> directly.</summary>
    public sealed class SpriteFeedback;
}
