/*
 * Gets screens by type or id, loading an on-demand template first where needed. A registered
 * screen is returned at once; otherwise Fetch looks up the library item, GetMenuTemplate supplies
 * its template and CreateMenu clones and registers it. A handle sits in _loadingTemplates while
 * its load runs and moves to _loadedTemplates on success. A fetch for an id that is still loading
 * does not wait: it logs a warning and gives null.
 */
namespace DrumvaleTools.Menus;

// Fetching screens, and loading and releasing their templates.
public sealed partial class MenuManager
{
    private const string AlreadyLoading = "You already trying to load and access this menu";

    /// <summary>
    /// DestroyMenu leaves these handles alone, so a destroyed screen can be cloned again without
    /// another load; ReleaseTemplate is what lets them go.
    /// </summary>
    private readonly Dictionary<string, AssetHandle<SceneObject>> _loadedTemplates = [];
    private readonly Dictionary<string, AssetHandle<SceneObject>> _loadingTemplates = [];

    public ValueTask<T?> GetMenu<T>() where T : Menu => GetMenuById<T>(GetMenuID<T>());

    public ValueTask<Menu?> GetMenu(Type type) => GetMenuById(GetMenuID(type));

    // Quests ask for their screens again and again, so a registered one is handed over without allocating.
    public ValueTask<Menu?> GetMenuById(string id) => TryGetRegisteredMenu(id, out var menu)
        ? new(menu)
        : Fetch<Menu>(id, _templateLibrary.GetMenuDataById, $"{AlreadyLoading} with id : {id}");

    /// <summary>
    /// Gives null, without a message, when the screen under this id is not a T.
    /// </summary>
    public ValueTask<T?> GetMenuById<T>(string id) where T : Menu => TryGetRegisteredMenu(id, out var menu)
        ? new(menu as T)
        : Fetch<T>(id, _templateLibrary.GetMenuDataById<T>, $"{AlreadyLoading} : {typeof(T)}");

    /// <summary>
    /// False for a screen of Asset mode even once it is created, since only LoadTemplate adds
    /// entries here.
    /// </summary>
    public bool IsLoaded(Menu menu) => _loadedTemplates.ContainsKey(menu.Id);

    public bool IsLoaded<T>() where T : Menu => _loadedTemplates.ContainsKey(GetMenuID<T>());

    public bool IsCurrentlyBeingLoaded(Menu menu) => _loadingTemplates.ContainsKey(menu.Id);

    internal Task LoadMenu<T>(bool instantiateWhenLoaded = true) where T : Menu =>
        LoadMenu(GetMenuID<T>(), instantiateWhenLoaded);

    /// <summary>
    /// Loads without blocking input. With instantiateWhenLoaded false it only caches the template,
    /// and the screen is created at its first fetch.
    /// </summary>
    internal async Task LoadMenu(string id, bool instantiateWhenLoaded = true)
    {
        if (_registeredMenus.ContainsKey(id))
        {
            return;
        }

        if (_loadingTemplates.ContainsKey(id))
        {
            EngineLog.Warning($"{AlreadyLoading} : {id}");
            return;
        }

        var template = await GetMenuTemplate(_templateLibrary.GetMenuDataById(id), blockInputDuringLoading: false);
        if (instantiateWhenLoaded && template is not null)
        {
            CreateMenu(template, id);
        }
    }

    internal void ReleaseTemplate<T>() where T : Menu => ReleaseTemplate(GetMenuID<T>());

    internal void ReleaseTemplate(Menu menu) => ReleaseTemplate(menu.Id);

    internal void ReleaseTemplate(string id)
    {
        ReleaseHandle(_loadedTemplates, id);
        ReleaseHandle(_loadingTemplates, id);
    }

    private static void ReleaseHandle(Dictionary<string, AssetHandle<SceneObject>> handles, string id)
    {
        if (handles.Remove(id, out var handle))
        {
            handle.Release();
        }
    }

    private async Task LoadLibrary(MenuLibrary library)
    {
        // Unlike a fetch, this needs no id from the item: a screen is registered under its type's id.
        foreach (var item in library.GetMenus())
        {
            // Awaited one by one, so screens are created in library order; an on-demand item
            // without LoadAtStart is left for its first request.
            var template = item.Mode == MenuLoadMode.Asset ? item.MenuTemplate
                : item.LoadAtStart ? await LoadTemplate(item)
                : null;
            if (template is not null)
            {
                CreateMenu(template, item.Id);
            }
        }
    }

    private async ValueTask<T?> Fetch<T>(string id, Func<string, MenuLibrary.MenuItem> findItem, string warningWhileLoading)
        where T : Menu
    {
        if (_loadingTemplates.ContainsKey(id))
        {
            EngineLog.Warning(warningWhileLoading);
            return null;
        }

        if (await GetMenuTemplate(findItem(id), blockInputDuringLoading: true) is { } template)
        {
            return CreateMenu(template, id) as T;
        }

        EngineLog.Error($"Unable to find template for menu {id}! (may have been unloaded between)");
        return null;
    }

    private async ValueTask<Menu?> GetMenuTemplate(MenuLibrary.MenuItem item, bool blockInputDuringLoading)
    {
        // Stops an item whose mode lacks its template or reference, including the blank one that a
        // failed library lookup returns.
        if (item.GetId().Length == 0)
        {
            return null;
        }

        if (item.Mode == MenuLoadMode.Asset)
        {
            return item.MenuTemplate;
        }

        if (_loadedTemplates.TryGetValue(item.Id, out var loaded))
        {
            return loaded.Result?.Get<Menu>();
        }

        if (!blockInputDuringLoading)
        {
            return await LoadTemplate(item);
        }

        SetActiveInput(false);
        // LoadTemplate catches only ContentException; the finally gives input back whatever else
        // is thrown.
        try
        {
            return await LoadTemplate(item);
        }
        finally
        {
            SetActiveInput(true);
        }
    }

    private async Task<Menu?> LoadTemplate(MenuLibrary.MenuItem item)
    {
        // Stored before the await, so that requests made during the load can see it.
        var handle = _loadingTemplates[item.Id] = Assets.LoadAsync<SceneObject>(item.AssetReference!);
        try
        {
            await handle.Task;
        }
        catch (ContentException failure)
        {
            EngineLog.Error(failure.Message);
        }

        // Compares the handle, not just the key. If load A is released and load B starts under the
        // same id, A finds B's handle here and gives up without touching it.
        if (_loadingTemplates.GetValueOrDefault(item.Id) != handle)
        {
            EngineLog.Error("The menu you are trying to get may have been release between loading");
            return null;
        }

        // A load that failed above also ends here, as does a template without a Menu. Dropping the
        // handle lets a later request try again.
        if (handle.Result?.Get<Menu>() is not { } template)
        {
            EngineLog.Error($"The template of the menu {item.Id} could not be loaded from {item.AssetReference}");
            ReleaseHandle(_loadingTemplates, item.Id);
            return null;
        }

        _loadingTemplates.Remove(item.Id);
        _loadedTemplates[item.Id] = handle;
        return template;
    }
}
