using DrumvaleTools.Core;

namespace DrumvaleTools.Menus;

/// <summary>The list of the game's screens, and when each is loaded.</summary>
public sealed class MenuLibrary : SettingsAsset
{
    [Serialized] private List<MenuItem> _menus = [];

    public List<MenuItem> GetMenus() => _menus.FindAll(static item => item.IsValid);

    public List<MenuItem> GetAssetMenus() => GetMenus().FindAll(static item => item.Mode == MenuLoadMode.Asset);

    public List<MenuItem> GetOnDemandMenus() => GetMenus().FindAll(static item => item.Mode == MenuLoadMode.OnDemand);

    public MenuItem GetMenuDataById(string id) => Find(id, "cant find menu data with id " + id);

    public MenuItem GetMenuDataById<T>(string id) where T : Menu => Find(id, $"cant find menu data for type {typeof(T)}");

    public MenuItem GetMenuDataOfType<T>() where T : Menu => GetMenuDataById<T>(MenuManager.GetMenuID<T>());

    private MenuItem Find(string id, string error)
    {
        int index = _menus.FindIndex(item => item.Id == id);
        if (index < 0)
        {
            // The game cannot go on past a screen that it has to show: the library is broken content, however late it shows.
            EngineLog.Error(error);
            Runtime.Fail(new ContentException($"{ContentName}.yaml:1: _menus: there is no screen with the Id {id}"));
        }

        return index < 0 ? new MenuItem() : _menus[index];
    }

    /// <summary>One screen of the library.</summary>
    public struct MenuItem() : IEquatable<MenuItem>
    {
        public MenuLoadMode Mode;
        public Menu? MenuTemplate;
        public AssetReference? AssetReference;

        /// <summary>Creates an on-demand screen when the app starts, rather than at its first request.</summary>
        public bool LoadAtStart;

        public Tag Tags;

        /// <summary>The name of the screen's type, without its namespace.</summary>
        public string Id = "";

        public readonly bool IsValid => Mode switch
        {
            MenuLoadMode.Asset => MenuTemplate is not null,
            MenuLoadMode.OnDemand => AssetReference is not null,
            _ => false,
        };

        public readonly string GetId() => IsValid ? Id : "";

        public readonly bool Equals(MenuItem other) => (IsValid || other.IsValid) && GetId() == other.GetId();

        public override readonly bool Equals(object? obj) => obj is MenuItem other && Equals(other);

        public override readonly int GetHashCode() => GetId().GetHashCode();

        public override readonly string ToString() => Mode == MenuLoadMode.Asset ? $"{MenuTemplate}" : $"{AssetReference}";
    }
}
