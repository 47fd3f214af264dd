using System.IO;
using System.Text.Json;
using Gameplay;
using Gameplay.Combat;
using Menus;
using Newel.Playtest;

namespace Newel.Tests;

/// <summary>The whole game with its real content, booted without a window. <see cref="Staging"/> has more short cuts.</summary>
public sealed class TestGame : TestEngine
{
    private const string WavesFile = "test/waves";

    private readonly int _seed;

    /// <summary>A first launch, before its first frame.</summary>
    public TestGame(
        IEnumerable<(string Name, string Text)>? content = null, int seed = 1, Func<Machine, Machine>? configure = null)
        : base(content, "scenes/boot", seed, configure)
    {
        _seed = seed;
        Recorder = new RunRecorder();
        LevelLogic.WaveEnded += EndedWaves.Add;
    }

    public RunRecorder Recorder { get; }

    public List<LevelLogic.EndData> EndedWaves { get; } = [];

    /// <summary>The lines of the analytics file.</summary>
    public IEnumerable<(string Name, JsonElement Data)> AnalyticsEvents =>
        File.ReadLines(Path.Combine(DataFolder, "analytics.jsonl"))
            .Select(line => JsonElement.Parse(line))
            .Select(line => (line.GetProperty("event").GetString()!, line.GetProperty("data")));

    /// <summary>At the home screen of a world counted from 1, past the tutorial.</summary>
    public static TestGame AtHome(int world = 1, IEnumerable<(string Name, string Text)>? content = null)
    {
        var game = new TestGame(content);
        Staging.BeginAtWorld(world);
        game.StepUntil(Staging.IsAtHome);
        return game;
    }

    /// <summary>In the first of two waves, with these enemies just spawned far up the stair.</summary>
    public static TestGame InWave(params EnemyArchetype[] enemies)
    {
        var first = WaveOf([.. enemies.Select(enemy => $"Enemy: {enemy}, Count: 1")]);
        var game = WithWaves(first, WaveOf("Enemy: BaseT1, Count: 1"));
        game.StepUntil(() => EnemyMaster.Alive.Count == enemies.Length);
        return game;
    }

    /// <summary>In a run of world 1 with these waves in place of its own, past the tutorial.</summary>
    /// <param name="waves">Each a <see cref="SpawnWave"/> in content form; see <see cref="WaveOf"/>.</param>
    public static TestGame WithWaves(params string[] waves)
    {
        var items = string.Join(", ", waves.Select(wave => $"{{Wave: {wave}}}"));
        var game = new TestGame([(WavesFile, $"type: WaveSettings\nItems: [{items}]")]);
        Assets.Load<LevelCombatSettings>("settings/combat/world_1").WaveSettings = Assets.Load<WaveSettings>(WavesFile);
        Staging.BeginAtWorld(1);
        game.StartRun();
        return game;
    }

    /// <summary>In a run of world 1 with an empty stair, to which no wave comes.</summary>
    public static TestGame InRehearsal(params (string Name, string Text)[] content)
    {
        var game = new TestGame(content);
        Staging.BeginAtWorld(1);
        game.StartRun();
        game.StepUntil(() => Staging.Waves.LastWave is not null);
        Staging.Rehearse();
        EnemyMaster.KillAll();
        game.StepUntil(Staging.Cards.Deck.IsHandFull);
        return game;
    }

    /// <summary>A wave of one group, from the fields of its <see cref="SpawnItem"/>s.</summary>
    public static string WaveOf(params string[] items) =>
        $"{{_groups: [{{Group: {{Items: [{string.Join(", ", items.Select(item => $"{{{item}}}"))}]}}}}]}}";

    /// <summary>Waits for the home screen and taps it.</summary>
    public void StartRun()
    {
        StepUntil(Bot.StartRun);
        StepUntil(() => GameLoop.LevelController!.FlowState == LevelController.LevelFlow.Started);
    }

    /// <summary>Kills every living enemy of an archetype.</summary>
    public void Kill(EnemyArchetype archetype)
    {
        foreach (var enemy in EnemyMaster.Alive.FindAll(enemy => enemy.Combat.OwnerInfo.Archetype == archetype))
            enemy.InflictDeadlyDamage(CombatContext.InCombat);

        Step();
    }

    /// <summary>Lets the bot play until the condition holds.</summary>
    public void PlayUntil(Func<bool> condition, PlayStyle style = PlayStyle.Idle, float withinSeconds = 60)
    {
        var bot = new Bot(style, _seed);
        StepUntil(
            () =>
            {
                if (condition())
                    return true;

                bot.Act();
                return false;
            },
            withinSeconds);
    }

    /// <summary>Lets the bot play to the end of a run, and on to the next home screen.</summary>
    public RunReport PlayRun(PlayStyle style)
    {
        var runs = Recorder.Runs.Count;
        PlayUntil(() => Recorder.Runs.Count > runs, style, withinSeconds: 1200);
        PlayUntil(Staging.IsShown<HomeMenu>, style);
        return Recorder.Runs[runs];
    }
}
