/*
 * Checks small display components and quest conditions. Widget tests write a template as text,
 * start an engine with it under the name test/widget, clone it and read the visible outcome,
 * usually without stepping a frame. The two quest tests start a whole game instead, because they
 * depend on launches, open screens and touch input. Each test owns its engine or game and disposes
 * it on leaving.
 */
using DrumvaleTools.Menus;
using DrumvaleTools.QuestManager;
using Gameplay.Quest;
using Menus;
using UI;
using UI.Gauges;

namespace Newel.Tests;

public sealed class DisplayWidgetTests
{
    [Theory]
    [InlineData(7, "C")]
    [InlineData(1, "B")]
    [InlineData(-1, "A")]
    public void A_state_display_shows_the_one_image_nearest_its_state(int state, string shown)
    {
        using var engine = Engine("""
            components: {StateDisplay: {_displays: [$A, $B, $C]}}
            children: {A: {base: ui/kit/icon}, B: {base: ui/kit/icon}, C: {base: ui/kit/icon}}
            """);
        var widget = Spawn();

        widget.Get<StateDisplay>()!.Setup(state);

        Assert.Equal(shown, Assert.Single(widget.FindAllInChildren<Image>(), image => image.Enabled).Name);
    }

    [Fact]
    public void A_group_of_on_off_pairs_can_be_created_hidden_and_shown()
    {
        using var engine = Engine("""
            rect: {}
            components: {PoolableObject: {}, ToggledDisplay: {_onDisplay: $Lit, _offDisplay: $Unlit}}
            children: {Lit: {base: ui/kit/icon}, Unlit: {base: ui/kit/icon}}
            """,
            ("test/group", "{rect: {}, components: {ToggledDisplayGroup: {_itemTemplate: test/widget, _container: $.}}}"));
        var group = Spawn("test/group").Get<ToggledDisplayGroup>()!;

        // The group authors no item animation although animated creation is asked for. Views that
        // are hidden first must then still end fully visible, as the alpha check shows.
        group.Create([true, false], CreationOptions.Animated());

        var shown = group.FindAllInChildren<Image>().Where(image => image.Enabled);
        Assert.Equal(["Lit", "Unlit"], shown.Select(image => image.Name));
        Assert.All(group.Items, item => Assert.Equal(1, item.Get<CanvasGroup>()!.Alpha));
        engine.AssertNoErrors();
    }

    [Theory]
    [InlineData(true, 2, false)]
    [InlineData(false, 1, true)]
    public void A_toggle_applies_only_its_chosen_changes_and_passes_the_state_down(bool isOn, float scale, bool isLockShown)
    {
        using var engine = Engine("""
            rect: {SizeDelta: [10, 10]}
            components:
              ToggleGraphicsModifier:
                _mode: Activation
                _activationModifier: {_target: [$Lock], _invertActivation: true}
                _sizeModifier: {_rt: $.}
            children:
              Lock:
                rect: {}
                components:
                  ToggleGraphicsModifier: {_mode: Scale, _scaleModifier: {_rt: $Lock, _scaleOn: 2}}
            """);
        var widget = Spawn();
        var padlock = widget.Transform.Children[0];

        // On hides the lock, because activation is inverted, and scales it to 2. The state
        // therefore has to reach the nested modifier even as its object is switched off.
        widget.Get<ToggleGraphicsModifier>()!.Set(isOn);

        Assert.Equal((10, scale, isLockShown), (widget.Rect.SizeDelta.X, padlock.LocalScale.X, padlock.Owner.IsActive));
    }

    [Fact]
    public void A_button_is_available_only_while_every_reason_allows_it()
    {
        using var engine = Engine("{base: ui/widgets/menu_button, components: {ButtonAvailability: {}}}");
        var widget = Spawn();
        var (votes, button) = (widget.Get<ButtonAvailability>()!, widget.Get<Button>()!);

        votes.SetAvailable(false, "locked");
        // A vote without a reason is kept apart from "locked" and cannot override it. The button
        // returns only when "locked" itself is withdrawn.
        votes.SetAvailable(true);
        Assert.False(button.Interactable);

        votes.SetAvailable(true, "locked");
        Assert.True(button.Interactable);
    }

    [Fact]
    public void Colours_reach_a_localized_text_again_each_time_it_is_rewritten()
    {
        using var engine = Engine("""
            rect: {}
            components:
              Label: {}
              LocalizedLabel: {Text: test.line, Variables: {tint: $.}}
              ColorLocalizedValue: {}
              DynamicTextColor: {_color: '#ff0000'}
            """,
            ("text/test", "{type: TextTable, Entries: {line: '&color& {tint}'}}"));
        var widget = Spawn();
        Assert.Equal("#FF0000 #FFFFFFFF", widget.Get<Label>()!.Text);

        widget.Get<ColorLocalizedValue>()!.SetColor(new Color(0, 1, 0, 0));

        // Setting the tint rewrites the whole line from the table, marker included, so the red
        // must be put in again. The last two digits are the alpha, here 00.
        Assert.Equal("#FF0000 #00FF0000", widget.Get<Label>()!.Text);
    }

    [Fact]
    public void A_bar_wears_its_low_picture_only_below_the_threshold()
    {
        using var engine = Engine("""
            rect: {}
            components:
              Image: {Picture: ui/kit/art/bar_green}
              SimpleGauge: {_fillBar: $.}
              GaugeSpriteSwitcher:
                {_targetImage: $., _baseSprite: ui/kit/art/bar_green, _lowSprite: ui/kit/art/bar_gold, _threshold: 0.3}
            """);
        var widget = Spawn();
        var low = Assets.Load<Picture>("ui/kit/art/bar_gold");

        // 0.29 is low but 0.3 is not, so the comparison is strict. The closing 0.3 also proves
        // that the base picture comes back after a low value.
        Assert.Equal([false, true, true, false], new[] { 0.5f, 0.29f, 0.1f, 0.3f }.Select(value =>
        {
            widget.Get<IGauge>()!.Init(value, 1);
            return widget.Get<Image>()!.Picture == low;
        }));
    }

    [Fact]
    public void Quest_conditions_follow_the_launch_count_and_the_open_screens()
    {
        using var game = new TestGame([("test/home", "{type: MenuOpenCondition, _menuName: Home}")]);
        game.StepUntil(Playtest.Staging.IsAtHome);
        var atHome = Assets.Load<MenuOpenCondition>("test/home");
        Assert.True(new FirstSessionCondition().IsFulFilled());

        Menu.Hide<HomeMenu>();
        // Hiding takes time, and the condition holds until the screen has really closed a moment
        // later.
        Assert.True(atHome.IsFulFilled());
        game.Advance(1);
        Assert.False(atHome.IsFulFilled());

        // The launch count outlives the restart, so the second launch is no longer the first
        // session.
        game.Restart();
        game.StepUntil(Playtest.Staging.IsAtHome);
        Assert.False(new FirstSessionCondition().IsFulFilled());
    }

    [Fact]
    public void A_tap_objective_counts_touches_anywhere_up_to_its_target()
    {
        const string Taps = """
            type: Quest
            Id: 9
            ObjectivesContainer: {_nestedAssets: [{type: MouseClickObjective, QuestId: 9, TargetValue: 3}]}
            """;
        using var game = new TestGame([("test/taps", Taps)]);
        game.StartRun();
        var quest = Assets.Load<Quest>("test/taps");
        QuestManager.AddQuestToPool(quest);

        // The query is lazy: the four taps happen while Assert.Equal walks it, so the progress
        // check has to come afterwards. The third tap completes the quest, and the fourth must not
        // push progress past 3.
        Assert.Equal([false, false, true, true], Enumerable.Range(0, 4).Select(_ =>
        {
            InputQueue.Click(new Vector2(10, Display.Height / 2f));
            game.Step(3);
            return quest.IsCompleted();
        }));
        Assert.Equal(3, quest.Objectives[0].CurrentProgress);
    }

    /// <summary>
    /// The widget under test is always registered as test/widget, the default name that Spawn
    /// loads; further assets follow it.
    /// </summary>
    private static TestEngine Engine(string widget, params (string, string)[] more) => new([("test/widget", widget), .. more]);

    private static SceneObject Spawn(string name = "test/widget") => Assets.Load<Template>(name).Root.Clone();
}
