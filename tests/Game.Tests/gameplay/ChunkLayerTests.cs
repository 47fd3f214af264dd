/*
 * Checks how a chunk layer turns positions into cells, keeps the cells around a target filled,
 * draws templates by weight and prompts scans of the path graph. The YAML templates live in a test
 * engine that is built anew for each test. Make clones a layer from them, Initialise ties it to
 * _target, and moving that target then changes the cells. Cells joins the coordinates into one
 * string, so the order of the chunks is checked too.
 */
using Gameplay;

namespace Newel.Tests;

public sealed class ChunkLayerTests : IDisposable
{
    private readonly TestEngine _engine = new(
    [
        ("a", "components: {Chunk: {Size: [0, 12], PivotAnchor: [0.5, 0]}, PoolableObject: {}}"),
        ("b", "base: a"),
        ("rare", "{base: a, components: {Chunk: {Type: Special}}}"),
        ("column", """
            components:
              NavigationSystem: {}
              ChunkLayer:
                _dimension: Y
                _ignoreFilter: Special
                _settings: {_chunkSize: [100, 12], _items: [{Chunk: a, Weight: 2}, {Chunk: rare}, {Chunk: b}]}
            """),
        ("block", """
            base: column
            components: {ChunkLayer: {_dimension: XY, _hasLimits: true, _coordLimitX: [-1, 0], _coordLimitY: [0, 5]}}
            """),
    ]);

    /// <summary>
    /// Field initialisers run in textual order, so the engine is up before this object is created.
    /// </summary>
    private readonly Transform _target = new SceneObject("Target").Transform;

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Cells are 12 high: 6 / 12 = 0.5 rounds to 1, while 5.9 / 12 stays at 0.
    /// </summary>
    [Theory]
    [InlineData(5.9f, 0)]
    [InlineData(6f, 1)]
    [InlineData(-6f, -1)]
    [InlineData(-5.9f, 0)]
    public void A_position_belongs_to_the_nearest_cell_and_halves_go_away_from_zero(float y, int cell) =>
        Assert.Equal(new Coord(0, cell), Make("column").PositionToCoord(new Vector3(0, y, 0)));

    [Fact]
    public void Chunks_follow_the_target_every_two_seconds_until_the_layer_is_disabled()
    {
        var (layer, updates) = (Make("column"), 0);
        layer.ChunkUpdated += () => updates++;
        _target.Position = new Vector3(4, 1, 2);
        layer.Initialise(_target);
        Assert.Equal(("(0,-1)(0,0)(0,1)", 1), (Cells(layer), updates));
        // Cell 0 is centred on the target's height and its chunk has its pivot at the bottom: 1 -
        // 12 / 2 = -5.
        Assert.Equal(new Vector3(4, -5, 2), layer.Chunks[1].Chunk.Transform.Position);

        _target.Position += new Vector3(0, 36, 0);
        _engine.Advance(1.9f);
        Assert.Equal(1, updates);
        _engine.Advance(2.3f);
        // Three cells up, the target needs cells 2 to 4, and cell 1 is kept from before. Only one
        // update may fall between 1.9 and 4.2 seconds.
        Assert.Equal(("(0,1)(0,2)(0,3)(0,4)", 2), (Cells(layer), updates));
        Assert.Equal(4, Stage.FindAll<Chunk>().Length);

        layer.Enabled = false;
        _target.Position += new Vector3(0, 36, 0);
        _engine.Advance(5);
        Assert.Equal(2, updates);
    }

    [Fact]
    public void A_block_is_filled_column_by_column_within_its_limits()
    {
        var layer = Make("block");

        layer.Initialise(_target);

        // Around (0,0) the cells run from -1 to 1 on both axes; the limits cut X to -1..0 and Y to
        // 0..1.
        Assert.Equal("(-1,0)(-1,1)(0,0)(0,1)", Cells(layer));
    }

    [Fact]
    public void Templates_are_drawn_by_weight_without_the_ignored_ones_and_alike_for_one_seed()
    {
        var settings = Make("column").Settings;

        var (one, other) = (settings.CreatePool((uint)ChunkType.Special, 12), settings.CreatePool((uint)ChunkType.Special, 12));

        // Weight 2 lists a twice, and the ignore mask drops rare.
        Assert.Equal(["a", "a", "b"], one.Items!.Select(item => item.Chunk.Name));
        Assert.Equal(Draw(one), Draw(other));
        Assert.Equal(["a", "b"], Draw(one).Distinct().Order());
        // A mask with every bit set leaves no template, and an empty pool gives null.
        Assert.Null(settings.CreatePool(uint.MaxValue, 12).PickNextChunk());

        static string[] Draw(ChunkPool pool) => [.. Enumerable.Range(0, 30).Select(_ => pool.PickNextChunk()!.Name)];
    }

    [Fact]
    public void The_path_graph_is_scanned_a_frame_later_and_only_when_it_no_longer_reaches_above_the_hero()
    {
        var layer = Make("column");
        var paths = layer.Get<NavigationSystem>()!;
        _ = new StairPathScanner(paths, layer, _target, 12);

        layer.Initialise(_target);
        Assert.Null(paths.Graphs[0].ForcedBounds);

        // The elements run in order, so each height builds on the last. Height 10 keeps the old
        // span; at 19 the layer holds cells 0 to 3, which gives 0 * 12 to (3 + 1) * 12 = 48.
        Assert.Equal([(-12, 24), (-12, 24), (0, 48)], [SpanAt(0), SpanAt(10), SpanAt(19)]);

        (float, float) SpanAt(float height)
        {
            _target.Position = new Vector3(0, height, 0);
            layer.ForceRefresh();
            _engine.Step(2);
            return (paths.Graphs[0].Bounds.Min.Y, paths.Graphs[0].Bounds.Max.Y);
        }
    }

    private static ChunkLayer Make(string name) => Assets.Load<ChunkLayer>(name).Clone();

    private static string Cells(ChunkLayer layer) => string.Concat(layer.Chunks.Select(chunk => chunk.Coord));
}
