/*
 * Owns the created screens, keyed by id, with the state they share: input blocking, invisibility
 * mode and one transition slot per screen. Initialise prepares the add-ons and then creates the
 * screens wanted from the start; CreateMenu adds others as they are fetched. MenuWasEnabled brings
 * a screen in line with the input state before listeners hear of it. DestroyMenu unregisters a
 * screen and stops its routine before destroying its object.
 */
using System.Diagnostics.CodeAnalysis;
using DrumvaleTools.Core;
using DrumvaleTools.Core.DesignPatterns;
using DrumvaleTools.Menus.Animations;
using DrumvaleTools.Menus.Transitions;
using DrumvaleTools.Menus.Utils;

namespace DrumvaleTools.Menus;

/// <summary>The registry of screens. Each is created once, as a child of this object, and then shown and hidden.</summary>
public sealed partial class MenuManager : Singleton<MenuManager>, ILoadHook
{
    public static readonly string[] DefaultMenusTags = ["Default"];

    /// <summary>
    /// Ordered, so CreatedMenus and the lists filtered from it follow the order of creation.
    /// </summary>
    private readonly OrderedDictionary<string, Menu> _registeredMenus = [];
    private readonly Dictionary<Menu, RoutineSlot> _transitioners = [];
    [Serialized] private MenuLibrary _templateLibrary = null!;
    [Serialized] private TagSettings? _tags;
    [Serialized] private Transition? _defaultTransitionIn;
    [Serialized] private Transition? _defaultTransitionOut;
    [Serialized] private float _planeDistance = 10;
    private bool _invisibleModeActivated;

    public event Action<Menu>? OnMenuEnabled;
    public event Action<Menu>? OnMenuDisabled;

    public static bool Exists => Instance.StillExists();

    void ILoadHook.OnLoaded() => EndsInSight.Require(this, nameof(_defaultTransitionIn), _defaultTransitionIn);

    public IReadOnlyDictionary<string, Menu> Menus => _registeredMenus;
    public Transition? DefaultTransitionIn => _defaultTransitionIn;
    public Transition? DefaultTransitionOut => _defaultTransitionOut;
    public float PlaneDistance => _planeDistance;
    public bool InputBlockerActive { get; private set; }
    public ScreenspaceCameraAddon? ScreenspaceCameraAddon { get; private set; }
    public UiFeedbackAddon? UiFeedbackAddon { get; private set; }

    /// <summary>
    /// Builds a new list at each read, so screens can be created or destroyed while a caller loops
    /// over it.
    /// </summary>
    public List<Menu> CreatedMenus => [.. _registeredMenus.Values];
    public List<Menu> DisplayedMenus => CreatedMenus.FindAll(static menu => menu.IsDisplayed);
    public List<Menu> ShownOrAlmostMenus => CreatedMenus.FindAll(static menu => menu.IsShownOrAlmost);
    public List<Menu> HiddenOrAlmostMenus => CreatedMenus.FindAll(static menu => menu.IsHiddenOrAlmost);
    public List<Menu> GetInvisibleMenus =>
        CreatedMenus.FindAll(static menu => menu.GetMenuVisibility is { InInvisibleList: true });
    public List<MenuLibrary.MenuItem> GetAllTemplates => _templateLibrary.GetMenus();

    public bool InvisibleModeActivated
    {
        get => _invisibleModeActivated;
        set
        {
            // Toggling flips the mode, so setting the value it already has must do nothing.
            if (value != _invisibleModeActivated)
            {
                ToggleInvisibilityMode();
            }
        }
    }

    internal MenuLibrary TemplateLibrary => _templateLibrary;
    internal TagSettings? Tags => _tags;

    /// <summary>
    /// A nested type keeps its outer type's name, as nested types of different screens may share a
    /// name: Game.Shop+Popup gives Shop+Popup, while Game.Popup gives Popup.
    /// </summary>
    public static string GetMenuID(Type type) => type.IsNested ? type.FullName!.Split('.')[^1] : type.Name;

    public static string GetMenuID(Menu menu) => GetMenuID(menu.GetType());

    public static string GetMenuID<T>() where T : Menu => GetMenuID(typeof(T));

    public static void LogMenus(IEnumerable<MenuLibrary.MenuItem> items) =>
        Log.Simple(string.Concat(items.Select(static item => $"{item},")));

    /// <summary>Creates the UI camera, the feedback overlay and the screens that are wanted from the start.</summary>
    public async Task Initialise()
    {
        // The add-ons are optional, and come before LoadLibrary so that they are ready when the
        // first screens initialise.
        ScreenspaceCameraAddon = Get<ScreenspaceCameraAddon>();
        ScreenspaceCameraAddon?.GetOrCreateScreenSpaceCamera();
        UiFeedbackAddon = Get<UiFeedbackAddon>();
        UiFeedbackAddon?.Initialise();
        await LoadLibrary(_templateLibrary);
    }

    public void HideAllMenusImmediately() => ShownOrAlmostMenus.ForEach(Menu.HideImmediately);

    public void HideAllMenus(Action? callback = null)
    {
        var menus = ShownOrAlmostMenus;
        // The extra one is counted down after the loop, so the callback cannot run before each
        // hide has been requested. With two screens the count goes 3, 2, 1, 0; with none it goes
        // 1, 0 and the callback runs at once.
        int remaining = menus.Count + 1;
        menus.ForEach(menu => Menu.Hide(menu, CountDown));
        CountDown();

        void CountDown()
        {
            if (--remaining == 0)
            {
                callback?.Invoke();
            }
        }
    }

    public void SetActiveInput(bool value)
    {
        // The flag is the opposite of value, so equality means a change is due: with the blocker
        // off, SetActiveInput(false) finds false == false, sets the flag and stops raycasting.
        // Repeated calls do nothing and are not counted.
        if (InputBlockerActive == value)
        {
            InputBlockerActive = !value;
            ShownOrAlmostMenus.ForEach(menu => menu.SetActiveRaycasting(value));
        }
    }

    /// <summary>Runs a screen's one routine. It is hosted here, so that it goes on while the screen is inactive.</summary>
    public void PlayTransition(Menu menu, IEnumerator<Newel.Engine.Wait> routine)
    {
        // The earlier routine has to stop first, or two would move the same screen and the old
        // slot would be lost.
        StopTransition(menu);
        (_transitioners[menu] = new RoutineSlot()).Start(this, routine);
    }

    public void StopTransition(Menu menu)
    {
        if (_transitioners.Remove(menu, out var slot))
        {
            slot.Stop();
        }
    }

    /// <summary>
    /// The result says whether the screen has a slot, which stays until StopTransition removes it;
    /// handle is whatever routine that slot holds.
    /// </summary>
    public bool TryGetMenuTransitionining(Menu menu, out Routine? handle)
    {
        handle = _transitioners.GetValueOrDefault(menu)?.Routine;
        return _transitioners.ContainsKey(menu);
    }

    public List<Menu> FilterByTag(IEnumerable<Menu> screens, TagFilterMode mode, params string[] tags) =>
        [.. screens.Where(menu => Passes(menu.Tags, mode, tags))];

    public List<MenuLibrary.MenuItem> FilterByTag(
        IEnumerable<MenuLibrary.MenuItem> items, TagFilterMode mode, params string[] tags) =>
        [.. items.Where(item => Passes(item.Tags, mode, tags))];

    public List<MenuLibrary.MenuItem> GetTemplatesByTag(TagFilterMode mode, params string[] tags) =>
        FilterByTag(GetAllTemplates, mode, tags);

    public List<Menu> GetExistingMenusByTag(TagFilterMode mode, params string[] tags) => FilterByTag(CreatedMenus, mode, tags);

    public void ToggleInvisibilityMode()
    {
        _invisibleModeActivated = !_invisibleModeActivated;
        RefreshInvisibilityMode();
    }

    public void RefreshInvisibilityMode() => GetInvisibleMenus.ForEach(menu => menu.SetInvisible(_invisibleModeActivated));

    internal bool TryGetRegisteredMenu(string id, [NotNullWhen(true)] out Menu? menu) =>
        _registeredMenus.TryGetValue(id, out menu);

    /// <summary>
    /// The result speaks for the id alone: when the registered screen is not a T, it is true and
    /// menu is null.
    /// </summary>
    internal bool TryGetRegisteredMenu<T>(out T? menu) where T : Menu
    {
        bool isRegistered = TryGetRegisteredMenu(GetMenuID<T>(), out var registered);
        menu = registered as T;
        return isRegistered;
    }

    internal void DestroyMenu<T>() where T : Menu => DestroyMenu(GetMenuID<T>());

    internal void DestroyMenu(Menu menu) => DestroyMenu(menu.Id);

    internal void DestroyMenu(string id)
    {
        if (_registeredMenus.Remove(id, out var menu) && menu.StillExists())
        {
            // The routine is hosted by this object, so it would outlive the screen if it were not
            // stopped here.
            StopTransition(menu);
            menu.Owner.Destroy();
        }

        // Abandons a load in progress: LoadTemplate finds its handle gone and returns null. A
        // template already loaded stays cached.
        ReleaseHandle(_loadingTemplates, id);
    }

    internal void MenuWasEnabled(Menu menu)
    {
        // SetActiveInput reaches only the screens shown at the time, so one enabled during a block
        // picks up the state here.
        menu.SetActiveRaycasting(!InputBlockerActive);
        OnMenuEnabled?.Invoke(menu);
    }

    internal void MenuWasDisabled(Menu menu) => OnMenuDisabled?.Invoke(menu);

    /// <summary>
    /// Without tag settings the mask is 0, and the mode decides what that matches.
    /// </summary>
    private bool Passes(Tag entry, TagFilterMode mode, string[] tags) => entry.Matches(_tags?.ToBitmask(tags) ?? 0, mode);

    private Menu CreateMenu(Menu template, string id)
    {
        // The copy has to start inactive: it may run no hook before it is registered.
        template.Owner.SetActive(false);
        var menu = template.Clone(Transform);
        menu.Owner.Name = id;
        // RefreshInvisibilityMode covers registered screens only, so a new copy takes the current
        // mode here.
        menu.SetInvisible(_invisibleModeActivated);
        // Registered before Initialise, so the screen can already be found by its id while it sets
        // itself up.
        if (_registeredMenus.TryAdd(menu.Id, menu))
        {
            menu.Rect.AnchoredPosition = Vector2.Zero;
            menu.Transform.Rotation = Quaternion.Identity;
            menu.Initialise();
        }

        return menu;
    }
}
