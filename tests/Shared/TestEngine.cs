using System.IO;

[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.None)]

namespace Newel.Tests;

/// <summary>The real engine without a window, on a hand-stepped clock and a temporary data folder.</summary>
public class TestEngine : IDisposable
{
    public const float FrameLength = 1f / 60f;

    private readonly Dictionary<string, string> _content;
    private readonly string? _firstScene;
    private readonly int _seed;
    private readonly Func<Machine, Machine>? _configure;

    /// <param name="content">Extra content files by name; one without an extension is YAML.</param>
    /// <param name="configure">Changes the machine before each start, as in <c>machine with { Files = failing }</c>.</param>
    public TestEngine(
        IEnumerable<(string Name, string Text)>? content = null,
        string? firstScene = null,
        int seed = 1,
        Func<Machine, Machine>? configure = null)
    {
        _content = (content ?? []).ToDictionary(file => Path.HasExtension(file.Name) ? file.Name : $"{file.Name}.yaml", file => file.Text);
        (_firstScene, _seed, _configure) = (firstScene, seed, configure);

        // One test that failed before disposing its engine must not fail all the rest.
        Runtime.Shutdown(tellComponents: false);
        Start();
    }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("newel-").FullName;

    public SteppedClock Clock { get; } = new();

    public List<LogEntry> Log { get; } = [];

    /// <summary>The messages of the errors and exceptions logged so far.</summary>
    public IReadOnlyList<string> Errors => [.. Log.Where(entry => entry.IsError).Select(entry => entry.Message)];

    public void Step(int frames = 1, double frameLength = 1.0 / 60)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(frameLength);
            Runtime.Frame();
        }
    }

    public void Advance(float seconds) => Step((int)MathF.Round(seconds / FrameLength));

    /// <summary>Steps until the condition holds, and fails the test when it does not in time.</summary>
    public void StepUntil(Func<bool> condition, float withinSeconds = 30f)
    {
        for (var deadline = Clock.Seconds + withinSeconds; !condition(); Step())
        {
            if (Clock.Seconds > deadline)
                Assert.Fail($"Not so after {withinSeconds} s.\n{DescribeErrors()}");
        }
    }

    /// <summary>Steps until the task is done, and throws what it threw.</summary>
    public void Finish(Task task)
    {
        StepUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Finish(Task)"/>
    public T Finish<T>(Task<T> task)
    {
        Finish((Task)task);
        return task.Result;
    }

    /// <summary>Fails with the traces of whatever errors were logged.</summary>
    public void AssertNoErrors() => Assert.True(Errors.Count == 0, DescribeErrors());

    /// <summary>Starts the engine again on the same data folder.</summary>
    /// <param name="crash">Ends the run as a killed process would, without any quit call.</param>
    /// <param name="whileStopped">Runs between the two, for instance to damage a file.</param>
    public void Restart(bool crash = false, Action? whileStopped = null)
    {
        Runtime.Shutdown(tellComponents: !crash);
        whileStopped?.Invoke();
        Start();
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    private string DescribeErrors() => string.Join('\n', Log.Where(entry => entry.IsError).Distinct().Take(5));

    private void Start()
    {
        var machine = new Machine
        {
            Clock = Clock,
            DataFolder = DataFolder,
            Files = new DiskFileStore { FlushToDisk = false },
            InlineContent = _content,
            GameCode = TestCode.Assemblies,
            FirstScene = _firstScene,
            Seed = _seed,
        };

        EngineLog.Logged += Log.Add;
        Runtime.Start(_configure?.Invoke(machine) ?? machine);
    }
}
