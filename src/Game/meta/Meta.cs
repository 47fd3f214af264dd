using DrumvaleTools.Core;
using DrumvaleTools.QuestManager;
using Metas.Core;

namespace Metas;

/// <summary>The way in to everything that the player keeps between levels.</summary>
public static class Meta
{
    /// <summary>True from the moment <see cref="Initialise"/> starts.</summary>
    public static bool IsInit { get; private set; }

    /// <summary>Null until <see cref="Initialise"/> has loaded the database.</summary>
    public static ModuleController<MetaModule> Modules { get; private set; } = null!;

    /// <summary>Null until <see cref="Initialise"/> starts.</summary>
    public static MetaDatabase Database { get; private set; } = null!;

    /// <summary>The trader of the player's wallet. Asking before it exists is a logged error, and gives null.</summary>
    public static Trader Trade
    {
        get
        {
            var trader = Modules?.Get<EconomyModule>()?.Trade;
            if (trader == null)
                EngineLog.Error("Cant access Trader before Meta is init...");
            return trader!;
        }
    }

    public static async Task Initialise()
    {
        if (IsInit)
            return;

        IsInit = true;
        Database = MetaDatabase.Instance!;
        await Database.Load();

        Modules = new ModuleController<MetaModule>();
        Modules.Register(new EconomyModule(Database.Economy.Asset));
        Modules.Register(new RewardModule(Database.Reward.Asset));
        Modules.Initialise();
        SaveMaster.GetSave<MetaSave>().Save();
        QuestManager.Initialize(Database.QuestSettings.Asset);
    }

    /// <summary>For a scene that runs without the game's boot, which would have loaded the saves.</summary>
    public static Task InitialiseAlone()
    {
        if (!IsInit)
            SaveMaster.LoadAll();
        return Initialise();
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic() => (IsInit, Modules, Database) = (false, null!, null!);
}
