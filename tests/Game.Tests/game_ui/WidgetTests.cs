/*
 * Exercises buttons, tabs, popups, sections and turntables in a sample scene that TestEngine loads
 * as its first. xUnit makes a new instance of the class for each test, so the engine and the list
 * _calls are fresh every time; the constructor lets the scene run for a second, and Dispose fails
 * a test that logged errors. Tests usually write events into _calls and compare the list, which
 * checks order and count together. Find locates widgets by name even on closed tabs, but Tap
 * clicks a place on the screen, so Open has to bring up the right tab first.
 */
using DrumvaleTools.Menus;
using DrumvaleTools.Menus.Animations;
using DrumvaleTools.Vault;
using Metas;
using UI;
using UI.Samples;
using UI.Tabs;

namespace Newel.Tests.Widgets;

/// <summary>Drives the widgets where they are all found together: in their sample scene.</summary>
public sealed class WidgetTests : IDisposable
{
    /// <summary>
    /// The ordinary pay button with one setting changed: a buyer who can't pay is sent to the shop.
    /// It is registered under the name "shop_button", by which its test loads it.
    /// </summary>
    private const string ShopButton = """
        base: ui/widgets/pay_button
        components: {PayCurrencyButton: {_cantAffordMode: SendToShop}}
        """;

    private readonly TestEngine _game = new([("shop_button", ShopButton)], firstScene: "samples/widgets");
    private readonly List<string> _calls = [];

    public WidgetTests() => _game.Advance(1);

    /// <summary>
    /// Looked up at every use, so that after a restart it gives the account of the new session and
    /// not one held from before.
    /// </summary>
    private static Account Wallet => AccountType.Global.ToAccount()!;
    private static TabSystem Tabs => Find<TabSystem>("Tabs");

    public void Dispose()
    {
        _game.AssertNoErrors();
        _game.Dispose();
    }

    [Fact]
    public void A_purchase_is_paid_at_the_shown_price_and_stays_paid_after_a_crash()
    {
        var potion = PayButton("Potion");
        Wallet.Gain(CurrencyType.Soft, 50);
        // The callback raises the price to 45 in the middle of the purchase. The buyer must pay
        // the 30 that was shown: 50 - 30 leaves 20, where the new price would leave 5.
        potion.RegisterOnBuy(() =>
        {
            potion.SetPrice(new Price(CurrencyType.Soft, 45));
            return true;
        });

        Tap(potion);
        Assert.Equal("Bought so far: 1", Find<Label>("Receipt").Text.Split('\n')[0]);
        _game.Restart(crash: true);
        _game.Advance(1);

        Assert.Equal(20, Wallet.Get(CurrencyType.Soft));
    }

    /// <summary>
    /// Covers two ways to fail. First the callback returns false; then it returns true but has
    /// itself spent 40 of the 50 coins, so the price of 30 can no longer be paid. The final 10 is
    /// 50 - 40, which shows that the button charged nothing in either case.
    /// </summary>
    [Fact]
    public void Nothing_counts_as_bought_when_the_purchase_declines_or_the_spend_fails()
    {
        var potion = PayButton("Potion");
        Wallet.Gain(CurrencyType.Soft, 50);
        potion.AfterBought += () => _calls.Add("bought");

        potion.RegisterOnBuy(() => false);
        Tap(potion);
        potion.RegisterOnBuy(() =>
        {
            Wallet.Spend(CurrencyType.Soft, 40);
            return true;
        });
        Tap(potion);

        Assert.Empty(_calls);
        Assert.Equal(10, Wallet.Get(CurrencyType.Soft));
    }

    [Fact]
    public void A_price_too_high_blinks_or_greys_its_button_until_the_coins_arrive()
    {
        // The two rows react differently to an empty wallet: Crown stays tappable and colours its
        // price when tapped, Sword can't be used at all.
        var price = PayButton("Crown").FindInChildren<Label>()!;
        Tap(PayButton("Crown"));
        Assert.NotEqual(Color.White, price.Color);
        Assert.False(PayButton("Sword").IsInteractable);

        Tap(Find<UiRect>("Video").FindInChildren<Button>()!);
        // Long enough for the video to pay out and the blink to end. The 200 coins unlock Sword;
        // Crown at 25.0 K is still too dear, but its price is white again.
        _game.Advance(6);

        Assert.Equal((Color.White, "<sprite name=coin>25.0 K"), (price.Color, price.Text));
        Assert.Equal("200", Find<Label>("Amount").Text);
        Assert.True(PayButton("Sword").IsInteractable && PayButton("Sword").Get<ToggleGraphicsModifier>()!.IsOn);
    }

    [Fact]
    public void A_button_that_sends_the_poor_to_the_shop_warns_while_there_is_none()
    {
        // A new engine's wallet is empty, so even a price of 10 is out of reach and both taps take
        // the path to the shop.
        var button = Assets.Load<PayCurrencyButton>("shop_button").Clone(Find<UiRect>("Body"));
        button.Setup(new Price(CurrencyType.Soft, 10), RewardMetaData.None(), () => true);

        // This tap needs ShopRedirection to be unset and must log the warning. The second tap has
        // somewhere to go, so Assert.Single holds only if it adds no further warning.
        Tap(button);
        PayCurrencyButton.ShopRedirection = () => _calls.Add("shop");
        Tap(button);

        Assert.Single(_game.Log, entry => entry.Message == "no shop redirection registered");
        Assert.Equal(["shop"], _calls);
    }

    [Fact]
    public void Tabs_hand_over_in_order_and_a_removed_tab_is_gone()
    {
        Tabs.OnTabStartShow += tab => _calls.Add($"showing {tab.Name}");
        Tabs.OnTabShown += tab => _calls.Add($"shown {tab.Name}");
        Tabs.OnTabStartHide += tab => _calls.Add($"hiding {tab.Name}");
        Tabs.OnTabHidden += tab => _calls.Add($"hidden {tab.Name}");
        // Relies on an index far past the end giving a tab instead of failing; the test takes that
        // one as the last.
        var last = Tabs.GetTab(99);

        Open("Motion");
        // Opening the tab that is already open must raise no event, so the expected list holds a
        // single handover.
        Open("Motion");
        Tabs.RemoveTab(last);
        // The removed tab is tried by tap and by Select, and neither may open it. Find still
        // reaches its widget, as it searches inactive objects too.
        Open(last.Name);
        Tabs.Select(last);
        _game.Advance(0.5f);

        // The new tab starts to show before the old one hides, but counts as shown only once the
        // old one is hidden.
        Assert.Equal(["showing Motion", "hiding Shop", "hidden Shop", "shown Motion"], _calls);
        Assert.DoesNotContain(last, Tabs.GetTabs());
        Assert.False(last.IsSelected || last.IsOpened());
    }

    [Fact]
    public void A_replaced_panel_animation_finishes_its_task_without_its_callback()
    {
        Open("Screens");
        var popup = Find<NoticePopup>("Notice");
        var slowly = Assets.Load<AnimationSettings>("ui/animations/type_in");

        // The slow animation is still running when Show replaces it. Its task must complete all
        // the same, or anyone awaiting it would hang, while its callback must stay silent because
        // the popup never left.
        var leaving = popup.TransitionOut<NoticePopup>(_ => _calls.Add("left"), slowly);
        popup.Show(immediate: true);
        _game.Finish(leaving);
        // Gives the replaced animation time to do late harm, such as closing the popup after all.
        _game.Advance(2);
        Assert.True(popup.IsOpened());
        Assert.Empty(_calls);

        // The tap lands where the first tab lies, but the open popup takes it: the popup closes
        // and the tab stays unselected.
        Tap(Tabs.GetTab(0));
        _game.Advance(1);
        Assert.False(popup.IsOpened() || Tabs.GetTab(0).IsSelected);
    }

    [Fact]
    public void A_popup_that_shrank_away_is_whole_when_it_is_shown_at_once()
    {
        Open("Screens");
        var popup = Find<NoticePopup>("Notice");
        popup.Show(immediate: true);
        popup.Close();
        _game.Advance(1);

        // Closing shrank the popup, and an immediate show plays no animation that would grow it
        // again, so the scale has to be restored directly.
        popup.Show(immediate: true);

        Assert.Equal(Vector3.One, popup.GetAnimatedTarget().LocalScale);
    }

    [Fact]
    public void Every_transition_brings_its_screen_fully_in_and_out_again()
    {
        Open("Screens");
        foreach (var button in Stage.FindAll<TransitionButton>())
        {
            Tap(button);
            _game.Advance(1);
            Assert.True(Menu.TryGetActiveMenu<TransitionMenu>(out var menu));
            Assert.Equal(1, menu.Body!.CanvasGroup!.Alpha);
            Assert.Equal(Vector3.One, menu.FindInChildren<StateAnimator>()!.Rect.LocalScale);

            // The menu is closed again before the next round; otherwise it would cover the next
            // button and could be mistaken for that button's menu.
            Tap(menu.FindInChildren<Button>()!);
            _game.Advance(1);
            Assert.False(menu.IsDisplayed);
        }
    }

    [Fact]
    public void A_selection_group_hears_its_members_once_also_after_it_was_disabled()
    {
        Open("Controls");
        // Leaving the tab and returning disables and enables the group. A second subscription made
        // on return would report "Three" twice, a lost one not at all.
        Open("Shop");
        Open("Controls");
        var group = Find<SelectionGroup>("Choices");
        group.Changed += choice => _calls.Add(((Component)choice).Name);

        Tap(Find<ChoiceButton>("Three"));

        Assert.Equal(["Three"], _calls);
        Assert.Equal([false, false, true, false], group.FindAllInChildren<ChoiceButton>().Select(choice => choice.IsSelected));
    }

    [Fact]
    public void A_group_badge_stays_lit_until_its_last_child_goes_out()
    {
        Open("Controls");
        var parent = Find<NotificationDisplay>("Badges");
        parent.Changed += isLit => _calls.Add($"{isLit}");

        // First lights the badge, Second changes nothing, and First going out leaves it lit by
        // Second. So one change is reported here, and the other only when Second goes out below.
        foreach (string toggle in (string[])["First", "Second", "First"])
        {
            Tap(Find<Button>(toggle));
        }

        Assert.Equal(["True"], _calls);
        Tap(Find<Button>("Second"));
        Assert.Equal(["True", "False"], _calls);
    }

    [Fact]
    public void A_focused_section_is_centred_and_counts_as_visible_when_it_overflows_the_view()
    {
        Open("Controls");
        var manager = Find<SectionManager>("List");
        manager.TryGetSection(2, out var tall);
        // Makes the section taller than the view, so it can never fit in whole; the steps that
        // follow let the layout take up the new size.
        tall!.UiRect.SizeDelta = tall.UiRect.SizeDelta.WithY(3000);
        _game.Step(2);
        manager.SectionShown += section => _calls.Add($"{section.Index}");

        manager.AnimateFocusOn(2, callback: () => _calls.Add("there"));
        _game.Advance(0.5f);

        Assert.Equal([tall], manager.GetVisibleSections());
        Assert.Equal(manager.Rect.ScreenCentre().Y, tall.UiRect.ScreenCentre().Y, 1f);
        // Sections passed on the way may be reported earlier, so only the last two entries count:
        // the target is shown, and then the callback runs.
        Assert.Equal(["2", "there"], _calls.TakeLast(2));
    }

    /// <summary>
    /// The columns give the finger's movement per frame and the allowed angle in degrees. Tower
    /// turns beyond 45 on a sideways drag of 25 x 8 = 200 and not at all on an upright one; Gem
    /// turns both ways but stops at 45.
    /// </summary>
    [Theory]
    [InlineData("Tower", 8, 0, 46, 180)]
    [InlineData("Tower", 0, 8, 0, 0)]
    [InlineData("Gem", 3, 0, 35, 45)]
    [InlineData("Gem", 0, -3, 35, 45)]
    public void A_drag_turns_only_the_model_under_it_about_its_free_axes_and_within_its_limits(
        string model, float x, float y, float least, float most)
    {
        Open("Turntable");
        var finger = ScreenSpaceCamera.Instance.GetCamera.WorldToScreen(Find<Transform>(model).Position).XY();

        InputQueue.Press(finger);
        for (int frame = 0; frame < 25; frame++)
        {
            // The step comes before the move, so that the press is handled on the model before the
            // finger leaves its starting point.
            _game.Step();
            InputQueue.Move(finger += new Vector2(x, y));
        }

        InputQueue.Release(finger);
        _game.Advance(2);

        Assert.InRange(Rotations.Angle(Quaternion.Identity, Find<Transform>(model).LocalRotation), least, most);
        Assert.Equal(Quaternion.Identity, Find<Transform>(model == "Gem" ? "Tower" : "Gem").LocalRotation);
    }

    [Fact]
    public void A_model_let_go_coasts_to_a_standstill_and_is_left_alone_there()
    {
        Open("Turntable");
        var tower = Find<Transform>("Tower");
        var finger = ScreenSpaceCamera.Instance.GetCamera.WorldToScreen(tower.Position).XY();
        InputQueue.Press(finger);
        for (int frame = 0; frame < 10; frame++)
        {
            _game.Step();
            InputQueue.Move(finger += new Vector2(8, 0));
        }

        InputQueue.Release(finger);
        _game.Advance(0.2f);
        var coasting = tower.LocalRotation;
        _game.Step();
        Assert.NotEqual(coasting, tower.LocalRotation);

        _game.Advance(5);
        // Version is compared along with the rotation so as to notice a transform that is still
        // being written with the same pose.
        var (pose, version) = (tower.LocalRotation, tower.Version);
        _game.Step(60);

        Assert.Equal((pose, version), (tower.LocalRotation, tower.Version));
    }

    /// <summary>
    /// Throws unless exactly one component of the type bears the name, so a renamed or doubled
    /// widget in the scene shows up here at once.
    /// </summary>
    private static T Find<T>(string name) where T : Component =>
        MenuManager.Instance!.FindAllInChildren<T>(includeInactive: true).Single(found => found.Name == name);

    /// <summary>
    /// The buttons are told apart by the name of the row that holds them, not by their own.
    /// </summary>
    private static PayCurrencyButton PayButton(string row) =>
        Find<ShopPage>("ShopPage").FindAllInChildren<PayCurrencyButton>().Single(button => button.Transform.Parent!.Name == row);

    private void Tap(Component target)
    {
        InputQueue.Click(target.Rect.ScreenCentre());
        _game.Step(5);
    }

    private void Open(string tab)
    {
        Tap(Find<Tab>(tab));
        _game.Advance(0.5f);
    }
}
