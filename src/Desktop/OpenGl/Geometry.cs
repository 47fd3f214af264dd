/*
 * Holds a vertex array with its vertex and index buffers, and draws runs of triangles from them.
 * The two factories fix the vertex layout, for a mesh or for batches; Upload then fills both
 * buffers, and Draw picks runs out of them. A mesh is filled once on creation, while batches must
 * be uploaded before their runs are drawn.
 */
using Silk.NET.OpenGL;

namespace Newel.Desktop;

/// <summary>Indexed triangles held by the driver.</summary>
internal sealed unsafe class Geometry : IDisposable
{
    private readonly GL _gl;
    private readonly uint _layout;
    private readonly uint _vertices;
    private readonly uint _indices;

    private Geometry(GL gl, int stride, params ReadOnlySpan<(int Count, VertexAttribPointerType Type, bool IsShare)> attributes)
    {
        (_gl, _layout, _vertices, _indices) = (gl, gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(_layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        var (location, offset) = (0u, 0);
        foreach (var (count, type, isShare) in attributes)
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location++, count, type, isShare, (uint)stride, (void*)offset);
            // Attributes lie end to end, so each starts where the last one stopped. A mesh vertex
            // gives offsets 0, 12, 24 and 28; a batch vertex gives 0, 12 and 20.
            offset += count * (type == VertexAttribPointerType.Float ? sizeof(float) : sizeof(byte));
        }
    }

    public static Geometry Of(GL gl, Mesh mesh)
    {
        const VertexAttribPointerType bytes = VertexAttribPointerType.UnsignedByte;
        var geometry = new Geometry(gl, sizeof(MeshVertex), Floats(3), Floats(3), (4, bytes, true), (4, bytes, false));
        geometry.Upload(mesh.Vertices, mesh.Indices, BufferUsageARB.StaticDraw);
        return geometry;
    }

    public static Geometry ForBatches(GL gl) => new(gl, sizeof(Vertex), Floats(3), Floats(2), Floats(4));

    public void Upload<T>(ReadOnlySpan<T> vertices, ReadOnlySpan<int> indices, BufferUsageARB usage)
        where T : unmanaged
    {
        // The vertex array remembers its index buffer but not the plain array buffer. Without
        // this, the indices would land in another geometry's buffer.
        Bind();
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);
    }

    public void Bind() => _gl.BindVertexArray(_layout);

    /// <param name="indices">The buffer that the runs lie in, if not this geometry's own.</param>
    public void Draw(ReadOnlySpan<IndexRun> runs, uint? indices = null)
    {
        var counts = stackalloc uint[runs.Length];
        var offsets = stackalloc void*[runs.Length];
        for (var i = 0; i < runs.Length; i++)
        {
            counts[i] = (uint)runs[i].Count;
            // OpenGL wants bytes here, not indices: a run that starts at index 6 lies at byte 24.
            offsets[i] = (void*)(runs[i].First * sizeof(int));
        }

        Bind();
        // Bound on each draw, since the vertex array would otherwise keep the buffer that an
        // earlier draw lent it.
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices ?? _indices);
        _gl.MultiDrawElements(PrimitiveType.Triangles, counts, DrawElementsType.UnsignedInt, offsets, (uint)runs.Length);
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_layout);
        _gl.DeleteBuffer(_vertices);
        _gl.DeleteBuffer(_indices);
    }

    private static (int, VertexAttribPointerType, bool) Floats(int count) => (count, VertexAttribPointerType.Float, false);
}
