/*
 * Divides the plane into cells of the settings' chunk size, counted from where the target first
 * stood. Initialise makes the pool, fills the first cells and starts a routine, which at each
 * refresh finds the target's cell, fills those within the spawn distance and releases those beyond
 * the despawn distance. The list and the dictionary hold the same chunks, one in order and one by
 * cell, and must change together. Until Initialise has run there is no pool, and no cell is
 * filled.
 */
using DrumvaleTools.Core.Pooler;

namespace Gameplay;

/// <summary>Keeps the cells around a moving target filled with pooled chunks, and takes back those left far behind.</summary>
public sealed class ChunkLayer : Component
{
    public const float UPDATE_DELAY = 2f;

    private const uint Seed = 12;
    private const int PrewarmCount = 10;

    [Serialized] private ChunkDimension _dimension;
    [Serialized, Within(0, 8)] private int _spawnDistance = 1;
    /// <summary>
    /// Keep this at least as large as the spawn distance, or a refresh releases chunks it has just
    /// placed. With 1 and 2, cell -1 is filled from centre 0, kept at centre 1 and released at
    /// centre 2.
    /// </summary>
    [Serialized, Within(0, 8)] private int _despawnDistance = 2;
    [Serialized] private bool _hasLimits;

    // The first and the last cell allowed on each axis.
    [Serialized] private Vector2 _coordLimitX;
    [Serialized] private Vector2 _coordLimitY;

    [Serialized] private ChunkType _ignoreFilter;
    [Serialized] private ChunkPoolSettings _settings = new();

    private readonly List<WorldChunkData> _spawnedChunks = [];
    private readonly Dictionary<Coord, Chunk> _fastChunks = [];
    private readonly Wait _loopDelay = Wait.Seconds(UPDATE_DELAY);
    private Routine? _updateRoutine;

    public event Action<Transform>? TargetChanged;

    /// <summary>Raised after the first fill, and after each refresh that added or removed a chunk.</summary>
    public event Action? ChunkUpdated;

    public ChunkPoolSettings Settings => _settings;

    public ChunkPool? Pool { get; private set; }

    public Transform? Target { get; private set; }

    /// <summary>The centre of cell (0, 0): where the target stood at initialisation.</summary>
    public Vector3 Origin { get; private set; }

    /// <summary>In the order they were created.</summary>
    public IReadOnlyList<WorldChunkData> Chunks => _spawnedChunks;

    public void Initialise(Transform target)
    {
        Pool = _settings.CreatePool((uint)_ignoreFilter, Seed);
        _settings.Prewarm(PrewarmCount);
        SetTarget(target);
        // Must be set before the fill, which places chunks relative to it.
        Origin = target.Position;
        FillAround(default);
        ChunkUpdated?.Invoke();
        SetActive(true);
    }

    public void SetTarget(Transform target)
    {
        Target = target;
        TargetChanged?.Invoke(target);
    }

    /// <summary>Starts or stops the regular refresh.</summary>
    public void SetActive(bool value)
    {
        // Stopping the old routine first keeps two from refreshing side by side.
        if (_updateRoutine is not null)
        {
            StopRoutine(_updateRoutine);
        }

        _updateRoutine = value ? StartRoutine(KeepRefreshing()) : null;
    }

    public void ForceRefresh()
    {
        if (!Target.StillExists())
        {
            return;
        }

        var centre = PositionToCoord(Target.Position - Origin);
        var added = FillAround(centre);
        var removed = RemoveFarFrom(centre);
        // Both steps have already run, so a fill that added something does not skip the removal.
        if (added || removed)
        {
            ChunkUpdated?.Invoke();
        }
    }

    /// <summary>The centre of a cell, in the world.</summary>
    public Vector3 CoordToPosition(Coord coord) => Origin + new Vector3(_settings.ChunkSize * new Vector2(coord.x, coord.y), 0f);

    /// <summary>The cell nearest to a position given relative to <see cref="Origin"/>.</summary>
    public Coord PositionToCoord(Vector3 position)
    {
        // Rounding centres each cell on its position. With chunks 10 wide, 14 falls in cell 1, 15
        // in cell 2 and -15 in cell -2.
        var cell = Vector2.Round(position.XY() / _settings.ChunkSize, MidpointRounding.AwayFromZero);
        return new Coord((int)cell.X, (int)cell.Y);
    }

    protected override void OnDisable() => SetActive(false);

    private IEnumerator<Wait> KeepRefreshing()
    {
        while (true)
        {
            ForceRefresh();
            yield return _loopDelay;
        }
    }

    private bool FillAround(Coord centre)
    {
        // The unused axis keeps a reach of zero around the target's cell, so the line of chunks
        // still follows the target across it. A spawn distance of 1 covers three cells on one
        // axis, nine on both.
        var reachX = _dimension == ChunkDimension.Y ? 0 : _spawnDistance;
        var reachY = _dimension == ChunkDimension.X ? 0 : _spawnDistance;
        var before = _spawnedChunks.Count;
        for (var x = centre.x - reachX; x <= centre.x + reachX; x++)
        {
            for (var y = centre.y - reachY; y <= centre.y + reachY; y++)
            {
                Fill(new Coord(x, y));
            }
        }

        return _spawnedChunks.Count > before;
    }

    private void Fill(Coord cell)
    {
        // The pool is asked only for an allowed, empty cell, so other cells use up no draw. A cell
        // that gets no chunk stays empty and is tried again at the next refresh.
        if (IsOutOfLimits(cell) || _fastChunks.ContainsKey(cell) || Pool?.PickNextChunk() is not { } template
            || ObjectPool.Get(template) is not { } chunk)
        {
            return;
        }

        chunk.Transform.Position = chunk.GetPositionFromCenter(CoordToPosition(cell));
        _spawnedChunks.Add(new WorldChunkData(cell, chunk));
        _fastChunks.Add(cell, chunk);
    }

    private bool IsOutOfLimits(Coord cell) =>
        _hasLimits && (cell.x < _coordLimitX.X || cell.x > _coordLimitX.Y || cell.y < _coordLimitY.X || cell.y > _coordLimitY.Y);

    private bool RemoveFarFrom(Coord centre)
    {
        var foundAny = false;
        for (var i = 0; i < _spawnedChunks.Count; i++)
        {
            var (cell, chunk) = _spawnedChunks[i];
            // Being too far on one axis is enough; a cell exactly at the distance stays.
            var isFar = Math.Abs(cell.x - centre.x) > _despawnDistance || Math.Abs(cell.y - centre.y) > _despawnDistance;
            foundAny |= isFar;
            if (isFar && chunk.StillExists())
            {
                // Stepping back keeps the entry that moves into this place from being skipped.
                _spawnedChunks.RemoveAt(i--);
                _fastChunks.Remove(cell);
                ObjectPool.Release(chunk.Owner);
            }
        }

        return foundAny;
    }
}
