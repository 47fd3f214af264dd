/*
 * Gives the menu tests a running game with a small menu library made of text assets. The TestMenus
 * constructor hands those assets to the engine, waits for the scene to bring up the manager,
 * initialises it and fetches the probe screen. Probe screens append to a call list as their hooks
 * run, so a test can check which hooks ran and in what order.
 */
using DrumvaleTools.Menus;

namespace Newel.Tests.MenuFramework;

/// <summary>A screen that notes its hooks.</summary>
public class ProbeMenu : Menu
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Copied while the show hook runs, so a later change of _parameter does not alter what a test
    /// reads here.
    /// </summary>
    public object? ParameterAtShow { get; private set; }

    protected override void OnShowStart()
    {
        base.OnShowStart();
        ParameterAtShow = _parameter;
        Calls.Add("show start");
    }

    protected override void OnShowEnd() => Calls.Add("show end");

    protected override void OnHideStart()
    {
        base.OnHideStart();
        Calls.Add("hide start");
    }

    protected override void OnHideEnd() => Calls.Add("hide end");
}

public sealed class LateMenu : ProbeMenu;

public sealed class BrokenMenu : ProbeMenu;

public sealed class UnlistedMenu : ProbeMenu;

public sealed class NamelessMenu : ProbeMenu;

public sealed class NamelessLateMenu : ProbeMenu;

/// <summary>The game's own menu manager, UI camera and overlay, with a library of test screens.</summary>
public sealed class TestMenus : TestEngine
{
    /// <summary>
    /// Two entries have no Id, and UnlistedMenu has no entry, so that lookups of both kinds can be
    /// tried.
    /// </summary>
    private const string Library = """
        type: MenuLibrary
        _menus:
          - {Id: ProbeMenu, MenuTemplate: probe}
          - {Id: LateMenu, Mode: OnDemand, AssetReference: late}
          - {Id: BrokenMenu, Mode: OnDemand, AssetReference: ui/kit/icon}
          - {MenuTemplate: nameless}
          - {Mode: OnDemand, AssetReference: nameless_late, LoadAtStart: true}
        """;

    private const string Screen = """
        base: ui/kit/screen
        components:
          ProbeMenu: {}
        children:
          Body:
            rect: {SizeDelta: [400, 600]}
            components: {Body: {}, CanvasGroup: {}}
            children:
              First: {base: ui/widgets/menu_button}
              Second: {base: ui/widgets/menu_button}
              Third: {base: ui/widgets/menu_button}
        """;

    /// <summary>
    /// The null entry overrides the ProbeMenu that comes with the base, leaving LateMenu as the
    /// menu of this screen.
    /// </summary>
    private const string Late = "{base: probe, components: {ProbeMenu: ~, LateMenu: {LoadMode: OnDemand}}}";

    private const string Nameless = "{base: probe, components: {ProbeMenu: ~, NamelessMenu: {}}}";

    private const string NamelessLate = "{base: probe, components: {ProbeMenu: ~, NamelessLateMenu: {LoadMode: OnDemand}}}";

    private const string Scene = """
        objects:
          Camera: {components: {Camera: {IsMain: true}}}
          Menus: {base: ui/menu_manager, components: {MenuManager: {_tags: {_tags: [Home, Shop]}}}}
        """;

    public TestMenus(params (string Name, string Text)[] content)
        : base([("ui/screens/library", Library), ("probe", Screen), ("late", Late), ("nameless", Nameless), ("nameless_late", NamelessLate), ("scene", Scene), .. content], "scene")
    {
        // The order matters: Manager dereferences the instance, so it must exist first, and menus
        // are fetched after initialisation has finished.
        StepUntil(() => MenuManager.Exists);
        Finish(Manager.Initialise());
        Probe = Menu.Get<ProbeMenu>().Result!;
    }

    public MenuManager Manager => MenuManager.Instance!;

    public ProbeMenu Probe { get; }

    /// <summary>Shows the probe screen with a copy of a template on it.</summary>
    public T Add<T>(string template) where T : class
    {
        // The probe is shown first so that the copy is made under a visible screen. The template
        // needs a T that Get finds from its root.
        Menu.ShowImmediately(Probe);
        return Assets.Load<SceneObject>(template).Clone(Probe.Transform).Get<T>()!;
    }
}
