/*
 * Plays one popup from its start point to its end and then reports back. Each public overload
 * first sets the text or picture, if it has one, and then reaches Start with a function that gives
 * the origin: a fixed point, or the viewport position of a followed object scaled by the given
 * size. Drifting asks that function again on each frame, so the popup moves relative to an origin
 * that may itself move. It needs the overlay instance to exist, because it reads the size from
 * there.
 */
using System.Globalization;
using DrumvaleTools.Menus.Animations;
using DrumvaleTools.Menus.Utils;

namespace DrumvaleTools.Menus;

/// <summary>A popup: a text or picture that drifts away from a point, or from something that moves, and fades.</summary>
public sealed class UiFeedbackObject : Component
{
    private readonly RoutineSlot _player = new();

    /// <summary>Runs last of all; the overlay takes the popup back through it.</summary>
    public Action<UiFeedbackObject>? OnEnd { get; set; }

    public SceneObject Play(Vector2 position, UiFeedbackData data, Action? onEnd) => Start(() => position, data, onEnd);

    /// <returns>Null for a popup without a picture, which then plays as it is.</returns>
    public Image? Play(Vector2 position, UiFeedbackData data, Action? onEnd, Picture? overrideSprite)
    {
        var image = ShowSprite(overrideSprite);
        Play(position, data, onEnd);
        return image;
    }

    public Label Play(
        Vector2 position, UiFeedbackData data, Action? onEnd, string message,
        FontWeight? overrideFont = null, string? overrideSpriteAsset = null)
    {
        var text = ShowText(message, overrideFont, overrideSpriteAsset);
        Play(position, data, onEnd);
        return text;
    }

    public Label Play(
        Vector2 position, UiFeedbackData data, Action? onEnd, int value,
        FontWeight? overrideFont = null, string? overrideSpriteAsset = null) =>
        Play(position, data, onEnd, value.ToString(CultureInfo.InvariantCulture), overrideFont, overrideSpriteAsset);

    /// <summary>If what it follows is destroyed, the popup carries on from where that last was.</summary>
    public SceneObject PlayWithFollow(Transform follow, UiFeedbackData data, Camera fromCamera, Vector2 rect, Action? onEnd)
    {
        // If the object is already gone at the first call, the origin is (0, 0), the overlay's
        // bottom left corner.
        var last = Vector2.Zero;
        return Start(Track, data, onEnd);

        Vector2 Track() => follow.StillExists() ? last = fromCamera.WorldToViewport(follow.Position).XY() * rect : last;
    }

    /// <inheritdoc cref="Play(Vector2, UiFeedbackData, Action?, Picture?)"/>
    public Image? PlayWithFollow(
        Transform follow, UiFeedbackData data, Camera fromCamera, Vector2 rect, Action? onEnd, Picture? overrideSprite)
    {
        var image = ShowSprite(overrideSprite);
        PlayWithFollow(follow, data, fromCamera, rect, onEnd);
        return image;
    }

    public Label PlayWithFollow(
        Transform follow, UiFeedbackData data, Camera fromCamera, Vector2 rect, Action? onEnd, string message,
        FontWeight? overrideFont = null, string? overrideSpriteAsset = null)
    {
        var text = ShowText(message, overrideFont, overrideSpriteAsset);
        PlayWithFollow(follow, data, fromCamera, rect, onEnd);
        return text;
    }

    public Label PlayWithFollow(
        Transform follow, UiFeedbackData data, Camera fromCamera, Vector2 rect, Action? onEnd, int value,
        FontWeight? overrideFont = null, string? overrideSpriteAsset = null) =>
        PlayWithFollow(
            follow, data, fromCamera, rect, onEnd,
            value.ToString(CultureInfo.InvariantCulture), overrideFont, overrideSpriteAsset);

    private Image? ShowSprite(Picture? sprite)
    {
        var image = FindInChildren<Image>();
        // Without an override the image keeps the picture it has.
        if (image != null && sprite != null)
            image.Picture = sprite;
        return image;
    }

    private Label ShowText(string message, FontWeight? font, string? iconFolder)
    {
        var text = FindInChildren<Label>()!;
        (text.Weight, text.IconFolder, text.Text) = (font ?? text.Weight, iconFolder ?? text.IconFolder, message);
        return text;
    }

    private SceneObject Start(Func<Vector2> origin, UiFeedbackData data, Action? onEnd)
    {
        _player.Start(AnimationService.Instance, Drifting(origin, data, onEnd));
        return Owner;
    }

    private IEnumerator<Wait> Drifting(Func<Vector2> origin, UiFeedbackData data, Action? onEnd)
    {
        var overlaySize = UiFeedback.Instance.Rect.Size;
        // The whole drift: a velocity of (0, 50) over 2 seconds gives (0, 100).
        var way = data.Velocity * data.Duration;
        // With a duration of 2 and a fade of 0.5, fading starts at 1.5. A fade longer than the
        // duration starts at 0.
        float fadeStart = MathF.Max(0, data.Duration - data.FadeOutDuration);
        var group = Get<CanvasGroup>();
        group?.Alpha = 1;
        Rect.AnchorAtOrigin();
        Rect.AnchoredPosition = Origin();

        // A followed object can move after the last step; the popup still ends where that step aimed.
        var end = Rect.AnchoredPosition + way;
        // A duration of zero skips the loop, and with it the divisions by the duration.
        for (float elapsed = 0; elapsed < data.Duration; elapsed += FrameTime.UnscaledDelta)
        {
            float share = elapsed / data.Duration;
            var start = Origin();
            end = start + way;
            var target = start + (way * (data.HasMoveCurve ? data.MoveCurve.Eased(share) : share));
            // The speed limit covers the drift as well as the following: at 100 units a second, a
            // frame of 0.02 seconds allows 2 units.
            float reach = data.MaxFollowSpeed * FrameTime.UnscaledDelta;
            Rect.AnchoredPosition = Confined(Vectors.MoveTowards(Rect.AnchoredPosition, target, reach));
            if (data.HasFadeOut && elapsed >= fadeStart)
            {
                // With a fade from 1.5 lasting 0.5, alpha at 1.75 is 1 - 0.25 / 0.5 = 0.5.
                group?.Alpha = 1 - ((elapsed - fadeStart) / data.FadeOutDuration);
            }

            yield return Wait.EndOfFrame;
        }

        // The last step falls short of the full duration, so alpha has not reached zero yet.
        if (data.HasFadeOut)
        {
            group?.Alpha = 0;
        }

        Rect.AnchoredPosition = Confined(end);
        // The caller's callback comes first, because OnEnd hands the popup back to the pool.
        onEnd?.Invoke();
        OnEnd?.Invoke(this);

        Vector2 Origin() => Confined(origin());

        // Half the popup's size is kept free when the pivot is central: at 100 by 40 in an overlay
        // of 1000 by 600, x stays within 50 to 950 and y within 20 to 580.
        Vector2 Confined(Vector2 point) => data.FollowInScreen
            ? Vector2.Clamp(point, Rect.Pivot * Rect.SizeDelta, overlaySize - ((Vector2.One - Rect.Pivot) * Rect.SizeDelta))
            : point;
    }
}
