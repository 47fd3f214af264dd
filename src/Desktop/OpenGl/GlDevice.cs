/*
 * Turns a frame's list of commands into OpenGL calls, in the order given. Draw uploads the batch
 * vertices once, then walks the commands: a view picks the target and fills the uniform block that
 * the draws after it read, until the next view. SetState gives each draw its program and switches,
 * and must come before its uniforms, which go to the program in use. On a software renderer,
 * meshes can be culled beforehand, and work is flushed in portions. Picture must be set before a
 * frame is drawn.
 */
using Silk.NET.OpenGL;
using Texture = Newel.Engine.Texture;

namespace Newel.Desktop;

/// <summary>Plays a frame's commands with OpenGL 3.3. All colours are premultiplied, so one blend function serves.</summary>
public sealed unsafe class GlDevice : IDrawingDevice
{
    private const int IndicesPerFlush = 3 * 8000;

    /// <summary>
    /// Looked for anywhere in the renderer's name, with case respected.
    /// </summary>
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "Software", "Basic Render"];

    private readonly GL _gl;
    private readonly bool _isSoftware;
    private readonly ShaderProgram _rigid;
    private readonly ShaderProgram _skinned;
    private readonly ShaderProgram _gauge;
    private readonly ShaderProgram _sky;
    private readonly ShaderProgram _plainBatch;
    private readonly ShaderProgram _texturedBatch;
    private readonly ShaderProgram _plainGreyBatch;
    private readonly ShaderProgram _texturedGreyBatch;
    private readonly DriverCache<Mesh, Geometry> _meshes;
    private readonly DriverCache<Texture, TextureCopy> _textures;
    private readonly Geometry _batches;
    private readonly WorldTarget _world;
    private readonly FaceCuller? _culler;
    private readonly uint _keptIndices;
    /// <summary>
    /// The program last put to use, so that SetState can skip a repeat. Null makes the next draw
    /// choose again.
    /// </summary>
    private ShaderProgram? _program;
    private bool _isInWorldTarget;
    private int _indicesSinceFlush;

    internal GlDevice(GL gl)
    {
        _gl = gl;
        _isSoftware = SoftwareRenderers.Any(gl.GetStringS(StringName.Renderer).Contains);
        _rigid = new ShaderProgram(gl, "mesh.vert", "flat.frag");
        _skinned = new ShaderProgram(gl, "mesh.vert", "flat.frag", "SKINNED");
        _gauge = new ShaderProgram(gl, "mesh.vert", "gauge.frag", "GAUGE");
        _sky = new ShaderProgram(gl, "sky.vert", "flat.frag");
        _plainBatch = new ShaderProgram(gl, "batch.vert", "batch.frag");
        _texturedBatch = new ShaderProgram(gl, "batch.vert", "batch.frag", "TEXTURED");
        _plainGreyBatch = new ShaderProgram(gl, "batch.vert", "batch.frag", "GREY");
        _texturedGreyBatch = new ShaderProgram(gl, "batch.vert", "batch.frag", "TEXTURED", "GREY");
        _meshes = new(mesh => Geometry.Of(gl, mesh));
        _textures = new(texture => new TextureCopy(gl, texture));
        _batches = Geometry.ForBatches(gl);
        _world = new WorldTarget(gl, _isSoftware);

        // A software renderer works out every corner that it is given on this thread, before it drops the faces turned away.
        (_culler, _keptIndices) = _isSoftware ? (new FaceCuller(), gl.GenBuffer()) : (null, 0u);
        // This binds the buffer both to slot 0, where the programs read their view block, and to
        // the general uniform target, where BeginView writes. Binding another uniform buffer would
        // send the view data astray.
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, gl.GenBuffer());
        // An output alpha of 1 replaces what lies behind; an alpha of 0 leaves it whole and adds
        // the colour to it.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        // Equal depth passes too, so something drawn at the far plane still shows over a cleared
        // buffer.
        gl.DepthFunc(DepthFunction.Lequal);
        gl.ClearColor(0.05f, 0.04f, 0.09f, 1f);
    }

    /// <summary>The part of the window that shows the game.</summary>
    internal PixelArea Picture { get; set; }

    private static float WorldScale => Math.Clamp(Display.ResolutionScale, 0.25f, 1f);

    public void Draw(DrawList frame)
    {
        _batches.Upload(frame.Vertices, frame.Indices, BufferUsageARB.StreamDraw);
        if (_culler is not null)
        {
            _culler.Cull(frame);
            // The array target serves only for the upload. Binding to the element target would
            // alter the index buffer of whichever vertex array is bound, here that of the batches.
            _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _keptIndices);
            _gl.BufferData(BufferTargetARB.ArrayBuffer, _culler.Indices, BufferUsageARB.StreamDraw);
        }

        // A clip left by an earlier draw would confine the clear to its rectangle.
        Switch(EnableCap.ScissorTest, false);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
        var commands = frame.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            switch (commands[i].Kind)
            {
                case DrawKind.View:
                    BeginView(commands[i], UsesDepth(commands[(i + 1)..]));
                    break;
                case DrawKind.Sky:
                    DrawSky();
                    break;
                // The culler knows a mesh by its command's place in the list. A kept run of no
                // indices means that there is nothing to draw; a mesh that the culler has no
                // answer for, or any mesh without a culler, falls to the next case with its own
                // runs.
                case DrawKind.Mesh when _culler?.TryGetKept(i, out var kept) == true:
                    if (kept.Count > 0)
                        DrawMesh(commands[i], [kept], _keptIndices);
                    break;
                case DrawKind.Mesh:
                    DrawMesh(commands[i], frame.Runs[commands[i].Runs]);
                    break;
                case DrawKind.Batch:
                    DrawBatch(commands[i], frame.Runs[commands[i].Runs]);
                    break;
            }
        }

        // The last view has no view after it to bring its picture to the window.
        LeaveWorldTarget();
    }

    public Texture ReadPixels()
    {
        var screen = new Texture(Picture.Width, Picture.Height);
        var stride = Picture.Width * 4;
        for (var row = 0; row < Picture.Height; row++)
        {
            // OpenGL counts rows from the bottom and the texture from the top: of 100 rows, row 0
            // goes to 99.
            var into = screen.Pixels.AsSpan((Picture.Height - 1 - row) * stride, stride);
            _gl.ReadPixels(Picture.X, Picture.Y + row, (uint)Picture.Width, 1, PixelFormat.Rgba, PixelType.UnsignedByte, into);
            for (var alpha = 3; alpha < stride; alpha += 4)
            {
                // Blending leaves its own values in the alpha channel, and the picture must come
                // out solid.
                into[alpha] = byte.MaxValue;
            }
        }

        return screen;
    }

    public void Prepare(Mesh mesh)
    {
        // Asked for only to have the upload done now instead of in the frame that first draws the
        // mesh.
        _meshes.Get(mesh);
        if (_culler is not null)
            FaceCuller.Prepare(mesh);
    }

    /// <summary>Whether anything tests depth before the next view; a view of nothing but UI needs no clearing.</summary>
    private static bool UsesDepth(ReadOnlySpan<DrawCommand> commands)
    {
        foreach (ref readonly var command in commands)
        {
            if (command.Kind != DrawKind.Batch || command.Style.DepthTest)
            {
                // The first command that is not a batch without depth test decides. A UI batch
                // followed by a view gives false, even if that next view holds meshes; a UI batch
                // followed by a mesh gives true.
                return command.Kind != DrawKind.View;
            }
        }

        return false;
    }

    private void BeginView(in DrawCommand view, bool usesDepth)
    {
        // The previous view's picture must reach the window before the target and the flag change
        // for this one.
        LeaveWorldTarget();
        // Only a base camera's view takes the detour, and only when it is scaled down or the
        // quality level is above 0. A view without a camera goes straight to the window.
        _isInWorldTarget = view.Camera?.RenderType == CameraRenderType.Base && (WorldScale < 1f || Display.QualityLevel > 0);
        if (_isInWorldTarget)
        {
            _world.Bind(Picture, WorldScale);
        }
        else
        {
            _gl.Viewport(Picture.X, Picture.Y, (uint)Picture.Width, (uint)Picture.Height);
        }

        if (usesDepth)
        {
            // The mask governs clearing as well, and the last see-through draw may have left it
            // off.
            _gl.DepthMask(true);
            _gl.Clear(ClearBufferMask.DepthBufferBit);
        }

        var block = new ViewBlock(view.Matrix, view.Camera);
        _gl.BufferData(BufferTargetARB.UniformBuffer, (nuint)sizeof(ViewBlock), &block, BufferUsageARB.StreamDraw);
    }

    private void LeaveWorldTarget()
    {
        // A clip still in force would cut the copy short. The rest does nothing outside the world
        // target, so calling this twice is harmless.
        Switch(EnableCap.ScissorTest, false);
        if (_isInWorldTarget)
        {
            _world.CopyToWindow(Picture);
            (_isInWorldTarget, _program) = (false, null);
        }
    }

    private void DrawSky()
    {
        // The solid things are all placed: the painters start on them while the glass and the effects are placed.
        if (_isSoftware)
        {
            _indicesSinceFlush = 0;
            _gl.Flush();
        }

        SetState(_sky, isOpaque: true, testsDepth: true, culls: false);
        // The sky uses no indices, but core OpenGL wants some vertex array bound for a draw.
        _batches.Bind();
        // With 17 stops this is 34 corners, a strip of 32 triangles.
        _gl.DrawArrays(PrimitiveType.TriangleStrip, 0, ViewBlock.SkyStops * 2);
    }

    /// <param name="indices">The buffer that the runs lie in, if not the mesh's own.</param>
    private void DrawMesh(in DrawCommand command, ReadOnlySpan<IndexRun> runs, uint? indices = null)
    {
        var (mesh, material) = (command.Mesh!, command.Material!);
        // Gauge comes first: a gauge material is drawn without its bones even if the command has
        // some.
        var program = material.Shading == Shading.Gauge ? _gauge : command.Bones is { Length: > 0 } ? _skinned : _rigid;
        SetState(program, material.IsOpaque, material.DepthTest, culls: program != _gauge);
        // A mirroring matrix, such as a scale of -1 on one axis, reverses the winding of each
        // triangle. Without the swap, culling would drop the near faces and keep the far ones.
        _gl.FrontFace(command.Matrix.GetDeterminant() < 0f ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        var block = new MeshBlock(command.Matrix, material);
        _gl.Uniform4(program["draw"], MeshBlock.VectorCount, (float*)&block);
        if (program == _skinned)
        {
            SendBones(command.Bones);
        }
        else if (program == _gauge)
        {
            var tint = material.FillColor;
            _gl.Uniform4(program["fillTint"], 1, (float*)&tint);
            _gl.Uniform1(program["fill"], material.Fill);
        }

        _meshes.Get(mesh).Draw(runs, indices);
        if (_isSoftware)
            KeepPaintersBusy(runs);
    }

    /// <summary>
    /// A software renderer places corners on this thread, and its other threads paint only what has been flushed.
    /// </summary>
    private void KeepPaintersBusy(ReadOnlySpan<IndexRun> runs)
    {
        foreach (var run in runs)
            _indicesSinceFlush += run.Count;
        // Indices add up over several meshes: three of 9000 each flush after the third, at 27000.
        if (_indicesSinceFlush < IndicesPerFlush)
            return;

        _indicesSinceFlush = 0;
        _gl.Flush();
    }

    /// <summary>Three rows for each bone: the fourth never changes, and every number costs a software renderer a fetch.</summary>
    private void SendBones(ReadOnlySpan<Matrix4x4> bones)
    {
        // Bones beyond the limit are dropped, which also bounds the stack space below.
        var count = Math.Min(bones.Length, MeshRenderer.MaxBones);
        var rows = stackalloc Vector4[count * 3];
        for (var i = 0; i < count; i++)
        {
            // Transposing moves the translation from the fourth row into the W of the first three,
            // so a shift of 5 along X ends up in the first row's W.
            var turned = Matrix4x4.Transpose(bones[i]);
            (rows[i * 3], rows[i * 3 + 1], rows[i * 3 + 2]) = (turned.X, turned.Y, turned.Z);
        }

        _gl.Uniform4(_skinned["bones"], (uint)count * 3, (float*)rows);
    }

    private void DrawBatch(in DrawCommand command, ReadOnlySpan<IndexRun> runs)
    {
        var style = command.Style;
        var program = style.Texture is null
            ? (style.Grey > 0f ? _plainGreyBatch : _plainBatch)
            : (style.Grey > 0f ? _texturedGreyBatch : _texturedBatch);
        SetState(program, style.Blend == BlendMode.Opaque, style.DepthTest, culls: false, style.Clip);
        // Additive batches are blended as well, but with 0 here in place of 1.
        _gl.Uniform1(program["coverage"], style.Blend == BlendMode.Additive ? 0f : 1f);
        // OpenGL ignores a location of -1, so this does no harm in a program that has no such
        // uniform.
        _gl.Uniform1(program["grey"], style.Grey);
        if (style.Texture is not null)
        {
            // Binding also sends the pixels that have changed, so it must come before the draw.
            _textures.Get(style.Texture).Bind();
        }

        _batches.Draw(runs);
    }

    private void SetState(ShaderProgram program, bool isOpaque, bool testsDepth, bool culls, Area? clip = null)
    {
        if (program != _program)
        {
            (_program = program).Use();
        }

        Switch(EnableCap.Blend, !isOpaque);
        Switch(EnableCap.DepthTest, testsDepth);
        Switch(EnableCap.CullFace, culls);
        Switch(EnableCap.ScissorTest, clip is not null);
        // See-through things test depth but do not write it, or they would hide what is drawn
        // behind them later.
        _gl.DepthMask(isOpaque);
        if (clip is { } area)
        {
            // A clip is measured in picture pixels. At scale 0.5 in the world target, 10 to 30
            // becomes 5 to 15; in the window, with the picture at X 100, it becomes 110 to 130.
            var (scale, corner) = _isInWorldTarget
                ? (WorldScale, Vector2.Zero)
                : (1f, new Vector2(Picture.X, Picture.Y));
            var min = Vector2.Round(area.Min * scale) + corner;
            // Both edges are rounded, not the size, so clips that share an edge meet without a
            // gap. An inverted area becomes empty, as a negative size would not survive the cast
            // to unsigned.
            var size = Vector2.Max(Vector2.Round(area.Max * scale) + corner - min, Vector2.Zero);
            _gl.Scissor((int)min.X, (int)min.Y, (uint)size.X, (uint)size.Y);
        }
    }

    private void Switch(EnableCap capability, bool isOn)
    {
        if (isOn)
        {
            _gl.Enable(capability);
        }
        else
        {
            _gl.Disable(capability);
        }
    }
}
