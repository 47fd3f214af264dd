using System.Runtime.InteropServices;

namespace Newel.Engine;

/// <summary>Everything that one frame draws, in order: drawables write it, and the drawing device plays it.</summary>
public sealed class DrawList
{
    // An array rather than a constant span: a debug build would make a new handle for the span at every quad.
    private static readonly int[] QuadCorners = [0, 1, 2, 0, 2, 3];

    private readonly List<DrawCommand> _commands = [];
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<IndexRun> _runs = [];
    private Matrix4x4 _worldToClip;
    private Vector3? _eye;
    private BatchStyle _style;
    private bool _isBatchOpen;

    /// <summary>The camera now drawing; none while things are drawn straight on the screen.</summary>
    public Camera? Camera { get; private set; }

    public Vector3 CameraPosition { get; private set; }

    public Vector3 CameraRight { get; private set; }

    public Vector3 CameraUp { get; private set; }

    public Vector3 CameraForward { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(_commands);

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public ReadOnlySpan<IndexRun> Runs => CollectionsMarshal.AsSpan(_runs);

    /// <summary>Sets how the quads and triangles that follow are drawn. Both their sides show.</summary>
    public void SetStyle(in BatchStyle style)
    {
        _style = style;
        _isBatchOpen = _commands.Count > 0 && Last.Kind == DrawKind.Batch && Last.Style == style;
    }

    /// <summary>The corners are given in order round the quad.</summary>
    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d) => AddTriangles([a, b, c, d], QuadCorners);

    /// <summary>Adds vertices taken four at a time, each four in order round a quad.</summary>
    public void AddQuads(ReadOnlySpan<Vertex> corners)
    {
        for (var i = 0; i + 4 <= corners.Length; i += 4)
        {
            AddTriangles(corners.Slice(i, 4), QuadCorners);
        }
    }

    public void AddTriangles(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        if (!_isBatchOpen)
        {
            Add(new DrawCommand { Kind = DrawKind.Batch, Style = _style, Runs = _runs.Count..(_runs.Count + 1) });
            _runs.Add(new IndexRun(_indices.Count, 0));
        }

        foreach (var index in indices)
        {
            _indices.Add(_vertices.Count + index);
        }

        _vertices.AddRange(vertices);
        LastRun.Count += indices.Length;
    }

    /// <summary>The material and the bones are read when the frame is played, not now.</summary>
    public void AddMesh(Mesh mesh, Material material, in Matrix4x4 toWorld, Matrix4x4[]? bones = null)
    {
        mesh.ReadyForDrawing();
        var first = _runs.Count;
        if (mesh.Patches.IsEmpty || bones is not null || _eye is not { } eye)
            _runs.Add(new IndexRun(0, mesh.Indices.Length));
        else
            AddVisibleRuns(mesh, toWorld, eye);

        var command = new DrawCommand { Kind = DrawKind.Mesh, Mesh = mesh, Material = material, Matrix = toWorld, Bones = bones };
        if (_runs.Count > first)
            Add(command with { Runs = first.._runs.Count });
    }

    internal void Clear()
    {
        _commands.Clear();
        _vertices.Clear();
        _indices.Clear();
        _runs.Clear();
        _isBatchOpen = false;
    }

    internal void BeginView(Camera? camera, in Matrix4x4 worldToClip)
    {
        (Camera, _worldToClip, _eye) = (camera, worldToClip, Frustum.EyeOf(worldToClip));
        CameraPosition = camera?.Transform.Position ?? Vector3.Zero;
        CameraRight = camera?.Transform.Right ?? Vector3.UnitX;
        CameraUp = camera?.Transform.Up ?? Vector3.UnitY;
        CameraForward = camera?.Transform.Forward ?? Vector3.UnitZ;
        Add(new DrawCommand { Kind = DrawKind.View, Camera = camera, Matrix = worldToClip });
    }

    internal void AddSky() => Add(new DrawCommand { Kind = DrawKind.Sky, Camera = Camera });

    private ref DrawCommand Last => ref CollectionsMarshal.AsSpan(_commands)[^1];

    private ref IndexRun LastRun => ref CollectionsMarshal.AsSpan(_runs)[^1];

    /// <param name="eye">Where the view looks out from, which a shake may have moved away from <see cref="CameraPosition"/>.</param>
    private void AddVisibleRuns(Mesh mesh, in Matrix4x4 toWorld, Vector3 eye)
    {
        if (!Matrix4x4.Invert(toWorld, out var toMesh))
            return;

        var (frustum, from, isRunOpen) = (new Frustum(toWorld * _worldToClip), Vector3.Transform(eye, toMesh), false);
        foreach (ref readonly var patch in mesh.Patches)
        {
            var isVisible = !patch.IsTurnedAwayFrom(from) && frustum.Touches(patch.Centre, patch.Radius);
            if (isVisible && isRunOpen)
                LastRun.Count += patch.IndexCount;
            else if (isVisible)
                _runs.Add(new IndexRun(patch.FirstIndex, patch.IndexCount));
            isRunOpen = isVisible;
        }
    }

    private void Add(in DrawCommand command)
    {
        _commands.Add(command);
        _isBatchOpen = command.Kind == DrawKind.Batch;
    }
}
