using DrumvaleTools.Core;
using DrumvaleTools.Menus;
using DrumvaleTools.Vault;
using Metas;

namespace Gameplay;

/// <summary>
/// The way in to the loaded level: its modules, its hero and its controller. The flow calls <see cref="Initialise"/>,
/// <see cref="StartLevel"/> and <see cref="Dispose"/> once for each level.
/// </summary>
public static class GameLoop
{
    public static bool IsInit { get; private set; }

    /// <summary>Set by the first <see cref="Initialise"/>.</summary>
    public static GameDatabase Database { get; private set; } = null!;

    /// <summary>The modules of the level loaded last; none before the first.</summary>
    public static ModuleController<GameplayModule> Modules { get; private set; } = new();

    public static Trader? Trade { get; private set; }

    public static LevelController? LevelController { get; private set; }

    public static LevelSession? LastLevelSession { get; private set; }

    public static BaseWorld? Base => Modules.Get<WorldModule>()?.Base;

    public static Player? Player => Base?.Player;

    public static bool PlayerExists => IsPlayingLevel && Player.StillExists();

    public static bool IsPlayingLevel => LevelController is not null;

    /// <summary>A module of the loaded level, for code that only runs inside one.</summary>
    public static T Module<T>() where T : GameplayModule =>
        Modules.Get<T>() ?? throw new InvalidOperationException($"No level is loaded, so there is no {typeof(T).Name}.");

    public static async Task Initialise()
    {
        if (IsInit)
        {
            EngineLog.Error("Already init, skip.. check your game initialisation");
            return;
        }

        IsInit = true;
        Database = GameDatabase.Instance ?? throw new InvalidOperationException("The resource GameDatabase is missing.");
        await Database.Load();

        Trade = new Trader(Vault.OpenAccount("LevelPlayerAccount"), UiFeedback.Instance);

        var combat = Database.GetCurrentLevelCombatSettings();
        Modules = new ModuleController<GameplayModule>();
        Modules.Register(new WorldModule());
        Modules.Register(new StairModule(Database.Stair.Asset));
        Modules.Register(new EnemyModule(combat));
        Modules.Register(new LevelEventModule(combat));
        Modules.Register(new GameplayPowerupDeckModule(
            Database.Deck.Asset, SaveMaster.GetSave<MetaSave>(), SaveMaster.GetSave<ProgressionSave>()));
        Modules.Initialise();
    }

    public static void StartLevel()
    {
        var user = SaveMaster.GetSave<UserSave>();
        user.UniqueEventId++;
        user.Save();

        foreach (var module in Modules.GetAll())
            module.InternalBuild();

        LastLevelSession = new LevelSession();
        LevelController = new LevelController(LastLevelSession);
    }

    public static void Dispose()
    {
        IsInit = false;
        foreach (var module in Modules.GetAll())
            module.InternalClear();

        LevelController?.Dispose();
        LevelController = null;
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic()
    {
        IsInit = false;
        Database = null!;
        Modules = new();
        Trade = null;
        LevelController = null;
        LastLevelSession = null;
    }
}
