/*
 * Keeps one report callback per load under a unique key, and a single routine calls them each
 * frame. Add restarts that routine and returns the key, which the caller hands to Remove when its
 * load is over; the routine ends once no entry is left.
 */
using DrumvaleTools.Core.DesignPatterns;

namespace DrumvaleTools.LoaderManager;

/// <summary>The loads in progress, each of which reports to its caller once a frame.</summary>
internal sealed class LoadingProgress
{
    private readonly OrderedDictionary<string, Action> _loadingProcesses = [];
    private Routine? _updateRoutine;

    /// <returns>The key to <see cref="Remove"/> it by.</returns>
    public string Add(string name, Action report)
    {
        if (_loadingProcesses.ContainsKey(name))
            EngineLog.Error($"Handled error, already same key for progression progress {name}");

        // The key can differ from the name asked for: a second "Level" is stored as "Level0", a
        // third as "Level00".
        while (!_loadingProcesses.TryAdd(name, report))
            name += "0";

        // Stopping the earlier routine first keeps just one running; two would report each load
        // twice a frame.
        RoutineService.Stop(_updateRoutine);
        _updateRoutine = RoutineService.Start(ReportEveryFrame());
        return name;
    }

    public void Remove(string key) => _loadingProcesses.Remove(key);

    private IEnumerator<Wait> ReportEveryFrame()
    {
        while (_loadingProcesses.Count > 0)
        {
            // Indexing with a fresh Count lets a callback add or remove entries. If one removes
            // itself, the next entry slides into its place and is skipped until the following
            // frame.
            for (var i = 0; i < _loadingProcesses.Count; i++)
                _loadingProcesses.GetAt(i).Value();

            yield return Wait.Frame;
        }
    }
}
