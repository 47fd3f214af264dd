using DrumvaleTools.Core.DesignPatterns;

namespace DrumvaleTools.LoaderManager;

// Waiting for the engine: progress reports, the time-out and the loader's own log.
public static partial class AssetLoader
{
    private const int PollMilliseconds = 16;

    /// <summary>Five seconds' worth.</summary>
    private const int MaxPolls = 313;

    private static readonly bool _usePerformanceTimer = true;
    private static readonly bool _logEnabled = false;

    private static OrderedDictionary<string, ProgressData> _loadingProcesses = [];
    private static Routine? _updateRoutine;

    public enum LogType
    {
        Default,
        Warning,
        Error,
    }

    /// <summary>Gives up after five seconds, and then counts the operation as done.</summary>
    private static Task WaitForAsyncOperation(SceneOperation operation, string name, Action<float>? loadingUpdated) =>
        Track(Poll(operation), new ProgressData(name, operation, loadingUpdated));

    private static async Task Poll(SceneOperation operation)
    {
        for (var polls = 0; !operation.IsDone && polls < MaxPolls; polls++)
            await Later.Milliseconds(PollMilliseconds);

        // Awaited although it is done, so that a failed load is not taken for a finished one.
        if (operation.IsDone)
            await operation.Task;
        else
            Say("reach timeout", LogType.Error);
    }

    private static async Task Track(Task work, ProgressData progress)
    {
        Say(progress.Id);
        var check = new PerformanceCheck(progress.Id);
        var key = Register(progress);
        try
        {
            await work;
        }
        finally
        {
            _loadingProcesses.Remove(key);
        }

        // A load can start and end between two reports, which would leave its bar empty.
        progress.Report();
        if (_usePerformanceTimer)
            Say($"took {check.Milliseconds} ms, to {check.OperationName}");
    }

    /// <returns>The key that it went in under.</returns>
    private static string Register(ProgressData progress)
    {
        var key = progress.Id;
        if (_loadingProcesses.ContainsKey(key))
            EngineLog.Error($"Handled error, already same key for progression progress {key}");
        while (!_loadingProcesses.TryAdd(key, progress))
            key += "0";

        RoutineService.Stop(_updateRoutine);
        _updateRoutine = RoutineService.Start(ReportEveryFrame());
        return key;
    }

    private static IEnumerator<Wait> ReportEveryFrame()
    {
        while (_loadingProcesses.Count > 0)
        {
            for (var i = 0; i < _loadingProcesses.Count; i++)
                _loadingProcesses.GetAt(i).Value.Report();
            yield return Wait.Frame;
        }
    }

    private static void Say(string text, LogType type = LogType.Default)
    {
        if (!_logEnabled)
            return;

        Action<object> write = type switch
        {
            LogType.Warning => Log.Warning,
            LogType.Error => Log.Error,
            _ => Log.Simple,
        };
        write($"[Asset Loader] {text}");
    }

    /// <summary>One wait in progress, on either a scene operation or an asset's handle.</summary>
    public sealed class ProgressData
    {
        public ProgressData(string id, SceneOperation operation, Action<float>? loadingUpdated) =>
            (Id, AsyncOperation, LoadingUpdated) = (id, operation, loadingUpdated);

        public ProgressData(string id, AssetHandle handle) => (Id, AsyncHandle) = (id, handle);

        public enum AsyncType
        {
            Default,
            Handle,
        }

        public string Id { get; }

        public SceneOperation? AsyncOperation { get; }

        public AssetHandle? AsyncHandle { get; }

        public Action<float>? LoadingUpdated { get; }

        public AsyncType Type => AsyncHandle is null ? AsyncType.Default : AsyncType.Handle;

        public float Progress => Type == AsyncType.Handle ? AsyncHandle!.Progress : AsyncOperation!.Progress;

        internal void Report() => LoadingUpdated?.Invoke(Progress);
    }

    /// <summary>Times one wait. Each has its own, since several run side by side.</summary>
    private readonly record struct PerformanceCheck(string OperationName)
    {
        private readonly double _start = FrameTime.PreciseUnscaledNow;

        public int Milliseconds => (int)((FrameTime.PreciseUnscaledNow - _start) * 1000);
    }
}
