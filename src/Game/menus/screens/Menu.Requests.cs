/*
 * Offers static calls to fetch, show, hide and destroy screens, by type or by instance. Calls that
 * may create a screen go through Request, which waits for the manager to supply it and then runs
 * one of the protected instance methods. Calls by type that must not create one go through
 * Registered, and those given an instance go through Existing; both yield null when there is
 * nothing to act on. Manager throws if no menu manager exists, whereas Registered just finds
 * nothing, so hiding by type is harmless that early.
 */
using System.Diagnostics.CodeAnalysis;

namespace DrumvaleTools.Menus;

// How the rest of the game asks for screens. A show request fetches its screen, creating it if need be, and is finished once
// the show has started; it does nothing when there is no such screen. A hide request only reaches a screen that exists.
public partial class Menu
{
    private static MenuManager Manager =>
        MenuManager.Instance ?? throw new InvalidOperationException("A screen was requested before the menu manager exists.");

    /// <summary>Fetches a screen. A screen finds its own components through its owner instead.</summary>
    public static new ValueTask<T?> Get<T>() where T : Menu => Manager.GetMenu<T>();

    public static ValueTask<Menu?> Get(Type type) => Manager.GetMenu(type);

    public static bool TryRegisteredMenu<T>([NotNullWhen(true)] out T? menu) where T : Menu
    {
        // Assigned first because, without a manager, the call below is skipped and would leave the
        // out parameter unset.
        menu = null;
        return MenuManager.Instance?.TryGetRegisteredMenu(out menu) == true;
    }

    /// <summary>
    /// A screen that is on its way out does not count as active. On false, the out parameter can
    /// still hold a registered screen that is hidden.
    /// </summary>
    public static bool TryGetActiveMenu<T>([NotNullWhen(true)] out T? menu) where T : Menu =>
        TryRegisteredMenu(out menu) && menu.StillExists() && menu.IsShownOrAlmost;

    public static bool IsLoadedInMemory<T>() where T : Menu => Manager.IsLoaded<T>();

    public static Task Preload<T>(bool instantiateWhenLoaded = true) where T : Menu => Manager.LoadMenu<T>(instantiateWhenLoaded);

    public static Task Preload(MenuLibrary.MenuItem item, bool instantiateWhenLoaded = true) =>
        Manager.LoadMenu(item.Id, instantiateWhenLoaded);

    public static Task Show<T>() where T : Menu => ShowWithResult<T>().AsTask();

    /// <summary>
    /// If the screen is already fully shown, the show callback runs at once. The hide callback
    /// replaces the one from an earlier request, even then, and runs when the screen starts to
    /// hide.
    /// </summary>
    public static Task Show<T>(Action? onShowCallback, Action? onHideCallback) where T : Menu =>
        Request<T>(menu => menu.Show(onShowCallback, onHideCallback)).AsTask();

    public static Task Show<T1, T2>() where T1 : Menu where T2 : Menu => ShowTogether(typeof(T1), typeof(T2));

    public static Task Show<T1, T2, T3>() where T1 : Menu where T2 : Menu where T3 : Menu =>
        ShowTogether(typeof(T1), typeof(T2), typeof(T3));

    public static Task Show<T1, T2, T3, T4>() where T1 : Menu where T2 : Menu where T3 : Menu where T4 : Menu =>
        ShowTogether(typeof(T1), typeof(T2), typeof(T3), typeof(T4));

    public static void ShowAndForget<T>() where T : Menu => Show<T>().Forget();

    public static void ShowAndForget<T>(object? parameter) where T : Menu => ShowAndForget<T>(parameter, null, null);

    public static void ShowAndForget<T>(Action? onShowCallback, Action? onHideCallback) where T : Menu =>
        Show<T>(onShowCallback, onHideCallback).Forget();

    public static void ShowAndForget<T>(object? parameter, Action? onShowCallback, Action? onHideCallback) where T : Menu =>
        Request<T>(menu => Show(menu, onShowCallback, onHideCallback, parameter)).AsTask().Forget();

    public static ValueTask<T?> ShowWithResult<T>() where T : Menu => Request<T>(static menu => menu.Show());

    public static ValueTask<T?> ShowWithResult<T>(object? parameter, Action? onHideCallback = null) where T : Menu =>
        Request<T>(menu => Show(menu, null, onHideCallback, parameter));

    public static void ShowImmediatelyAndForget<T>() where T : Menu => ShowImmediatelyWithResult<T>().AsTask().Forget();

    public static void ShowImmediatelyAndForget<T>(object? parameter) where T : Menu =>
        Request<T>(menu =>
        {
            // Set before the show, whose OnShowStart may read it.
            menu._parameter = parameter;
            menu.ShowImmediately();
        }).AsTask().Forget();

    public static ValueTask<T?> ShowImmediatelyWithResult<T>() where T : Menu =>
        Request<T>(static menu => menu.ShowImmediately());

    public static void Show<T>(T? menu) where T : Menu => Existing(menu)?.Show();

    public static void Show<T>(T? menu, Action? onShowCallback, Action? onHideCallback, object? parameter = null) where T : Menu
    {
        // A null parameter clears the earlier one, while the overloads without a parameter leave
        // it alone. On a screen that is already shown the value changes but OnShowStart does not
        // run again.
        Existing(menu)?._parameter = parameter;
        Existing(menu)?.Show(onShowCallback, onHideCallback);
    }

    [return: NotNullIfNotNull(nameof(menu))]
    public static T? ShowImmediately<T>(T? menu) where T : Menu
    {
        Existing(menu)?.ShowImmediately();
        return menu;
    }

    public static void Hide<T>() where T : Menu => Registered<T>()?.Hide();

    public static void Hide<T>(Action? callback) where T : Menu => Registered<T>()?.Hide(callback);

    public static void Hide<T>(T? menu, Action? callback = null) where T : Menu => Existing(menu)?.Hide(callback);

    public static void HideImmediately<T>() where T : Menu => Registered<T>()?.HideImmediately();

    public static void HideImmediately<T>(T? menu) where T : Menu => Existing(menu)?.HideImmediately();

    public static void Destroy<T>() where T : Menu => Destroy(Registered<T>());

    public static void Destroy<T>(T? menu) where T : Menu
    {
        if (menu is not null)
        {
            // The transition is stopped first, so that its end step cannot run on a destroyed
            // screen. A screen still shown then goes through its hide hooks and callbacks before
            // it is destroyed.
            Manager.StopTransition(menu);
            HideImmediately(menu);
            Manager.DestroyMenu(menu);
        }
    }

    public static void Release<T>() where T : Menu => Manager.ReleaseTemplate<T>();

    public static void Release<T>(T menu) where T : Menu
    {
        // The screen is destroyed whatever its load mode; only an on-demand one has a template to
        // release, and any other logs an error.
        Destroy(menu);
        if (menu.LoadMode == MenuLoadMode.OnDemand)
        {
            Manager.ReleaseTemplate(menu);
        }
        else
        {
            EngineLog.Error("You cant release a non-ondemand menu");
        }
    }

    /// <summary>
    /// A destroyed screen can still be referenced, and the null-conditional operator alone would
    /// let it through.
    /// </summary>
    private static Menu? Existing(Menu? menu) => menu.StillExists() ? menu : null;

    private static Menu? Registered<T>() where T : Menu => TryRegisteredMenu<T>(out var menu) ? menu : null;

    private static async ValueTask<T?> Request<T>(Action<Menu> show) where T : Menu
    {
        var menu = await Get<T>();
        if (menu is not null)
        {
            // The show is started but its transition is not awaited, so the caller gets the screen
            // while it may still be coming in.
            show(menu);
        }

        return menu;
    }

    private static async Task ShowTogether(params Type[] types)
    {
        // ConvertAll starts every load before the first is awaited, and no screen is shown until
        // all have finished. Loads of 2 and 3 seconds that overlap fully cost about 3 seconds, not
        // 5. If one fails, the await throws and none is shown.
        foreach (var load in Array.ConvertAll(types, type => Manager.LoadMenu(MenuManager.GetMenuID(type))))
        {
            await load;
        }

        foreach (var type in types)
        {
            // Shows start in the order of the type arguments; a type without a screen gives null
            // and is passed over.
            Show(await Get(type));
        }
    }
}
