/*
 * A chunk update leads to a scan only if the last scanned top is less than the spawn distance
 * above the hero. The request waits a frame, so a burst of updates costs one scan. ScanGraph then
 * stretches the graph's bounds over the loaded chunks and records their heights, which the next
 * update is judged by.
 */
using DrumvaleTools.Core.DesignPatterns;

namespace Gameplay;

/// <summary>Scans the path graph anew when chunks have changed and it no longer reaches far enough above the hero.</summary>
public sealed class StairPathScanner
{
    private readonly NavigationSystem _pathSystem;
    private readonly Transform _transform;
    private readonly ChunkLayer _chunkLayer;
    private readonly float _enemySpawnDistance;
    private readonly NavigationGraph _navGraph;
    private readonly NavigationGraph[] _graphToScan;
    private bool _needRescan;
    private float _lastScanMaxHeight;
    private float _lastScanMinHeight;

    public StairPathScanner(
        NavigationSystem pathSystem, ChunkLayer chunkLayer, Transform playerTransform, float enemySpawnDistance)
    {
        _pathSystem = pathSystem;
        _transform = playerTransform;
        _chunkLayer = chunkLayer;
        _enemySpawnDistance = enemySpawnDistance;
        _navGraph = (NavigationSystem.Active ?? pathSystem).Graphs[0];
        _graphToScan = [_navGraph];
        chunkLayer.ChunkUpdated += OnChunkUpdated;
    }

    /// <summary>Asks for a scan in the next frame; asking again before then changes nothing.</summary>
    public void SetNavPathDirty()
    {
        if (!_needRescan)
        {
            _needRescan = true;
            RoutineService.Start(ScanNextFrame());
        }
    }

    public void ScanGraph()
    {
        // Without chunks there is no height range to scan, so the earlier heights and bounds stay.
        if (_chunkLayer.Chunks.Count == 0)
        {
            return;
        }

        (_lastScanMinHeight, _lastScanMaxHeight) = (float.PositiveInfinity, 0f);
        foreach (var (cell, chunk) in _chunkLayer.Chunks)
        {
            var height = _chunkLayer.CoordToPosition(cell).Y;
            _lastScanMinHeight = Math.Min(_lastScanMinHeight, height);
            _lastScanMaxHeight = Math.Max(_lastScanMaxHeight, height + chunk.Size.Y);
        }

        // Only the height changes; X and Z keep the graph's present bounds. Chunks spanning 0 to
        // 16 give a centre height of 8 and a size of 16.
        var min = _navGraph.Bounds.Min.WithY(_lastScanMinHeight);
        var max = _navGraph.Bounds.Max.WithY(_lastScanMaxHeight);
        _navGraph.ForcedBounds = new Bounds((min + max) / 2f, max - min);
        _pathSystem.Scan(_graphToScan);
    }

    private void OnChunkUpdated()
    {
        // With the hero at 5 and a distance of 12, a last scan up to 16 falls short of 17 and asks
        // for another.
        if (_lastScanMaxHeight < _transform.Position.Y + _enemySpawnDistance)
        {
            SetNavPathDirty();
        }
    }

    private IEnumerator<Wait> ScanNextFrame()
    {
        yield return Wait.Frame;
        ScanGraph();
        // Cleared only after the scan, so requests made while it is pending start no second
        // routine.
        _needRescan = false;
    }
}
