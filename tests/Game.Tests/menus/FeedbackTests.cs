/*
 * Checks the overlay that plays feedback above the menus: streams of collected icons, text popups,
 * the tutorial hand, the object pool behind them, and two helpers, the safe area and currency
 * text. The tests start an effect through the shared UiFeedback instance or directly on a pooled
 * object, advance the game, and compare positions, or the order in which callbacks wrote to the
 * call list. Assets come from the small YAML texts given to TestMenus. Expected positions are in
 * overlay units, with (540, 960) as the centre.
 */
using DrumvaleTools.Menus;
using DrumvaleTools.Menus.Utils;

namespace Newel.Tests.MenuFramework;

public sealed class FeedbackTests : IDisposable
{
    /// <summary>
    /// The corner is anchored at (0, 0), so its place in the overlay is simply (200, 300). The rise
    /// asks for 200 units a second and fades over its last half second.
    /// </summary>
    private readonly TestMenus _game = new(
        ("stream", "{type: UiCollectData, _template: ui/feedback/coin}"),
        ("corner", "{rect: {Anchor: [0, 0], AnchoredPosition: [200, 300]}}"),
        ("safe", "{rect: stretch, components: {SafeArea: {}}}"),
        ("rise", "{type: UiFeedbackData, Template: ui/feedback/popup, Velocity: [0, 200], FadeOutDuration: 0.5}"));

    private readonly List<string> _calls = [];

    private static UiFeedback Overlay => UiFeedback.Instance;
    private static UiCollectData Stream => Assets.Load<UiCollectData>("stream");

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The number of icons is bounded at both ends: an amount of 0 still gives 10, and a million
    /// gives no more than 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 10)]
    [InlineData(505f, 55)]
    [InlineData(1e6f, 100)]
    public void Every_icon_that_an_amount_is_worth_lands_before_the_stream_ends_even_while_paused(float currency, int icons)
    {
        FrameTime.Scale = 0;
        // The end callback copies the count so far, so an icon that lands after the end is missed
        // and fails the test. Starting at -1 also tells an end that never came from one with no
        // icons.
        int landed = 0, landedAtEnd = -1;
        var target = _game.Add<UiRect>("corner");

        Overlay.Collect.Play(currency, _game.Probe.Rect, target, Stream, () => landedAtEnd = landed, () => landed++);
        _game.Advance(Stream.TotalDuration + 0.05f);

        Assert.Equal(icons, landedAtEnd);
        Assert.Empty(Overlay.FindAllInChildren<UiCollectObject>());
    }

    [Fact]
    public void A_long_frame_does_not_end_a_stream_ahead_of_its_last_icon()
    {
        var target = _game.Add<UiRect>("corner");
        // The whole number picks the form of Play that takes a count of icons, unlike the float
        // amount above, where even 0 yields ten.
        Overlay.Collect.Play(10, target, target, Stream, () => _calls.Add("end"), () => _calls.Add("landed"));
        _game.Advance(0.9f);

        // One frame of a quarter second near the end of the stream can carry both the last
        // landings and the end. The ten landings must still be reported first.
        _game.Step(frameLength: 0.25);
        _game.Step(2);

        Assert.Equal([.. Enumerable.Repeat("landed", 10), "end"], _calls);
    }

    [Fact]
    public void A_stream_still_ends_when_it_has_no_icons_or_loses_its_target()
    {
        var target = _game.Add<UiRect>("corner");

        Overlay.Collect.Play(0, target, target, Stream, () => _calls.Add("empty"));
        // No time has passed, so a stream without icons must end inside the call to Play.
        Assert.Equal(["empty"], _calls);

        Overlay.Collect.Play(5, _game.Probe.Rect, target, Stream, () => _calls.Add("lost"));
        // The target goes while the icons are on their way. The caller still has to get its end
        // callback, once and without errors, or whatever waits for it would hang.
        target.Owner.Destroy();
        _game.Advance(2);
        Assert.Equal(["empty", "lost"], _calls);
        _game.AssertNoErrors();
    }

    [Fact]
    public void A_popup_rises_no_faster_than_its_limit_fades_and_goes_back_to_the_pool()
    {
        Overlay.FeedbackRemoved += () => _calls.Add("removed");
        var ahead = new Vector3(0, 0, 10);

        var text = Overlay.Text.PlayFromWorld(ahead, "Hit", Assets.Load<UiFeedbackData>("rise"), () => _calls.Add("end"));
        var popup = text.FindInParents<UiFeedbackObject>()!;
        _game.Advance(0.75f);
        // The point straight ahead projects to the centre. After 0.75 s the popup has risen 75, or
        // 100 a second, and not the 150 that a velocity of 200 would give. Halfway through its
        // half-second fade, its alpha is 0.5.
        Assert.Equal(0, Vector2.Distance(new(540, 960 + 75), popup.Rect.AnchoredPosition), 2f);
        Assert.Equal(0.5f, popup.Get<CanvasGroup>()!.Alpha, 0.05f);

        _game.Advance(0.3f);
        Assert.Equal(["end", "removed"], _calls);
        // Getting the same text object back shows that the finished popup returned to the pool and
        // was handed out again.
        Assert.Same(text, Overlay.Text.PlayFromWorld(ahead, "Again"));
    }

    [Fact]
    public void A_popup_that_must_stay_on_screen_is_pushed_in_and_can_be_cleared_away()
    {
        var offScreen = new Vector3(-100, -100, 10);
        var popup = Overlay.Text.PlayFromWorld(offScreen, "Miss").FindInParents<UiFeedbackObject>()!;
        // Half its own size from the corner at (0, 0) is the nearest place where the popup is
        // wholly on screen.
        Assert.Equal(popup.Rect.SizeDelta / 2, popup.Rect.AnchoredPosition);

        Overlay.FeedbackRemoved += () => _calls.Add("removed");
        // Clearing switches the popup off at once. The two seconds that follow outlast its normal
        // life, so a leftover animation would report the removal twice.
        Overlay.ClearObjects();
        Assert.False(popup.Owner.IsActive);

        _game.Advance(2);
        Assert.Equal(["removed"], _calls);
    }

    [Fact]
    public void A_following_popup_ends_above_where_its_object_last_was()
    {
        var data = Assets.Load<UiFeedbackData>("rise");
        var popup = Overlay.Get<UiPool>()!.Create(data.Template).Get<UiFeedbackObject>()!;
        var followed = new SceneObject("Followed").Transform;
        followed.Position = new Vector3(2, 2, 10);

        popup.PlayWithFollow(followed, data, Camera.Main!, Overlay.Rect.Size, null, 12);
        // The object moves before it is destroyed, and the two steps let the popup see the new
        // place. It must therefore end 200 above the centre, the full rise in one second, and not
        // above where the object began.
        followed.Position = new Vector3(0, 0, 10);
        _game.Step(2);
        followed.Owner.Destroy();
        _game.Advance(1.1f);

        Assert.Equal(0, Vector2.Distance(new(540, 960 + 200), popup.Rect.AnchoredPosition), 0.1f);
    }

    [Fact]
    public void A_following_popup_ends_where_its_last_step_aimed_even_if_its_object_has_moved_since()
    {
        var data = Assets.Load<UiFeedbackData>("rise");
        var popup = Overlay.Get<UiPool>()!.Create(data.Template).Get<UiFeedbackObject>()!;
        var followed = new SceneObject("Followed").Transform;
        followed.Position = new Vector3(0, 0, 10);

        popup.PlayWithFollow(followed, data, Camera.Main!, Overlay.Rect.Size, () => _calls.Add("end"), 12);
        // Fifteen frames of 1/16 s leave exactly one to the full second, as 1/16 has no rounding
        // error in binary. The object jumps before that last frame, which ends the popup and must
        // not aim it anew.
        _game.Step(15, frameLength: 1.0 / 16);
        followed.Position = new Vector3(2, 2, 10);
        _game.Step(frameLength: 1.0 / 16);

        Assert.Equal(["end"], _calls);
        Assert.Equal(0, Vector2.Distance(new(540, 960 + 200), popup.Rect.AnchoredPosition), 0.1f);
    }

    [Fact]
    public void A_popup_without_a_picture_plays_its_picture_forms_as_it_is()
    {
        var data = Assets.Load<UiFeedbackData>("rise");
        var picture = Assets.Load<Picture>("ui/kit/art/bar_gold");
        var (still, following) = (NewPopup(data), NewPopup(data));

        var (camera, size) = (Camera.Main!, Overlay.Rect.Size);

        // Null comes back because the popup has no picture to return, even though one was passed
        // in. The animation still has to run and call back at its end.
        Assert.Null(still.Play(Vector2.Zero, data, () => _calls.Add("still"), picture));
        Assert.Null(following.PlayWithFollow(_game.Probe.Transform, data, camera, size, () => _calls.Add("following"), null));
        _game.Advance(1.1f);

        Assert.Equal(["still", "following"], _calls);
        _game.AssertNoErrors();

        static UiFeedbackObject NewPopup(UiFeedbackData data) =>
            Overlay.Get<UiPool>()!.Create(data.Template).Get<UiFeedbackObject>()!;
    }

    [Fact]
    public void The_hand_glides_onto_a_rectangle_taps_until_it_is_hidden_and_is_withdrawn_after_its_fade()
    {
        var target = _game.Add<UiRect>("corner");
        Overlay.FeedbackRemoved += () => _calls.Add("removed");
        FrameTime.Scale = 0;

        Overlay.TutorialHand.Show();
        Overlay.Hand.Hold(true);
        Overlay.TutorialHand.LoopTap(1);
        // The target lies at (200, 300) and the offset adds 50 upward, hence (200, 350). Time is
        // stopped, so arriving there also shows that the hand moves in real time. The looping tap
        // must have released the hold set before it.
        Overlay.TutorialHand.MoveTo(target, 0, new Vector2(0, 50));
        _game.Advance(1.2f);
        Assert.Equal(0, Vector2.Distance(new(200, 350), Overlay.Hand.Rect.AnchoredPosition), 0.1f);
        Assert.Equal(("Tap", false), (Overlay.Hand.Get<StateAnimator>()!.State!.Name, Overlay.Hand.IsHold));

        Overlay.TutorialHand.Hide(() => _calls.Add("hidden"));
        // Hiding fades first, so the callback must not come inside the call. It then runs before
        // the removal is announced, when the hand is already fit for reuse.
        Assert.Empty(_calls);
        _game.Advance(0.2f);
        Assert.Equal(["hidden", "removed"], _calls);
        Assert.False(Overlay.Hand.IsLoopingTap || Overlay.Hand.Owner.IsActive);
    }

    [Fact]
    public void A_swipe_ends_hidden_at_its_start_and_a_follow_catches_up_with_its_target()
    {
        var hand = Overlay.Hand;
        hand.Teleport(new Vector2(600, 600));

        hand.SwipeLeft();
        _game.Advance(0.72f);
        // The swipe has carried the hand 300 to the left by now; 0.3 s later it is hidden and back
        // where it started, ready to be repeated.
        Assert.Equal(300, hand.Rect.AnchoredPosition.X, 1f);
        _game.Advance(0.3f);
        Assert.Equal((new Vector2(600, 600), false), (hand.Rect.AnchoredPosition, hand.IsShowing));

        Overlay.HandTargetFollow(_game.Add<UiRect>("corner"));
        // Two followers are chained: the hand target follows the corner, and the hand follows the
        // hand target.
        hand.Follow(Overlay.HandTarget);
        _game.Advance(1.5f);
        Assert.Equal(0, Vector2.Distance(new(200, 300), hand.Rect.AnchoredPosition), 0.1f);
    }

    [Fact]
    public void The_pool_takes_an_object_back_once_and_never_hands_it_to_two_users()
    {
        var pool = Overlay.Get<UiPool>()!;
        var template = Assets.Load<SceneObject>("corner");
        var first = pool.Create(template);

        // The tuple is evaluated from left to right, so the first removal succeeds and the second
        // is refused. Had the pool accepted the object twice, two of the creations below would
        // share a name.
        Assert.Equal((true, false), (pool.Remove(first), pool.Remove(first)));
        pool.PrewarmPool(template, 2);

        Assert.Equal(["corner |0", "corner |1", "corner |2"], Enumerable.Range(0, 3).Select(_ => pool.Create(template).Name));
    }

    [Fact]
    public void The_safe_area_follows_the_screen_and_leaves_room_for_the_banner()
    {
        var safeArea = _game.Add<SafeArea>("safe");
        // The banner height is set before the screen changes and must survive it: the bottom edge
        // becomes 80 + 20 = 100 and the height 2200 - 20 = 2180.
        safeArea.SetBannerHeight(20);
        _game.Step();

        Display.Resize(1080, 2340, safeArea: new Area(0, 80, 1080, 2200));
        _game.Step(2);

        Assert.Equal((new Vector2(0, 100), new Vector2(1080, 2180)), (safeArea.Rect.OffsetMin, safeArea.Rect.Size));
    }

    /// <summary>
    /// 9999.9 is floored before the limit is tested, or it would read as thousands. Above the limit
    /// one decimal is kept and cut, so 10099 gives 10.0 K, and there is no larger unit than K.
    /// Rounding takes a half to the even neighbour, so 2.5 becomes 2.
    /// </summary>
    [Theory]
    [InlineData(9999.9, RichText.ClampTypes.Floor, "9999")]
    [InlineData(10099, RichText.ClampTypes.Floor, "10.0 K")]
    [InlineData(12399, RichText.ClampTypes.Floor, "12.3 K")]
    [InlineData(3e9, RichText.ClampTypes.Floor, "3000000.0 K")]
    [InlineData(2.5, RichText.ClampTypes.Round, "2")]
    [InlineData(2.5, RichText.ClampTypes.Ceil, "3")]
    public void Amounts_are_cut_to_thousands_from_ten_thousand(double amount, RichText.ClampTypes clamp, string text) =>
        Assert.Equal(text, RichText.GetCurrencyString(amount, true, clamp));
}
