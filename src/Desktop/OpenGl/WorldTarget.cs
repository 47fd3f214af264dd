using Silk.NET.OpenGL;

namespace Newel.Desktop;

/// <summary>
/// Where the world is drawn when its edges are smoothed or it has fewer pixels than the window; the UI is drawn over it.
/// A graphics card multisamples. A software renderer, for which that doubles the frame, filters the finished picture.
/// </summary>
internal sealed class WorldTarget(GL gl, bool isSoftware)
{
    private const FramebufferTarget Frame = FramebufferTarget.Framebuffer;
    private const RenderbufferTarget Buffer = RenderbufferTarget.Renderbuffer;
    private const uint Samples = 4;

    private readonly ShaderProgram _smoothing = new(gl, "screen.vert", "smooth.frag");
    private readonly uint _frame = gl.GenFramebuffer();
    private readonly uint _sampledColor = gl.GenRenderbuffer();
    private readonly uint _plainColor = TextureCopy.Create(gl);
    private readonly uint _depth = gl.GenRenderbuffer();
    private (uint Width, uint Height, bool IsMultisampled) _format;

    public void Bind(PixelArea picture, float scale)
    {
        var size = Vector2.Round(new Vector2(picture.Width, picture.Height) * scale, MidpointRounding.ToPositiveInfinity);

        // One copy cannot both merge samples and stretch.
        var format = ((uint)size.X, (uint)size.Y, !isSoftware && scale == 1f);
        gl.BindFramebuffer(Frame, _frame);
        if (_format != format)
        {
            _format = format;
            Allocate();
        }

        gl.Viewport(0, 0, _format.Width, _format.Height);
    }

    /// <summary>Leaves the window bound, and perhaps another program in use.</summary>
    public void CopyToWindow(PixelArea to)
    {
        var (width, height, isMultisampled) = _format;
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        if (isMultisampled)
        {
            gl.BlitFramebuffer(0, 0, (int)width, (int)height, to.X, to.Y, to.X + to.Width, to.Y + to.Height,
                ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        }
        else
        {
            _smoothing.Use();
            gl.Uniform2(_smoothing["texelSize"], 1f / width, 1f / height);
            gl.BindTexture(TextureTarget.Texture2D, _plainColor);
            gl.Viewport(to.X, to.Y, (uint)to.Width, (uint)to.Height);
            gl.Disable(EnableCap.Blend);
            gl.Disable(EnableCap.DepthTest);
            gl.Disable(EnableCap.CullFace);
            gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        }

        gl.BindFramebuffer(Frame, 0);
    }

    private void Allocate()
    {
        Attach(_depth, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
        if (_format.IsMultisampled)
        {
            Attach(_sampledColor, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
            return;
        }

        TextureCopy.Allocate(gl, _plainColor, _format.Width, _format.Height);
        gl.FramebufferTexture2D(Frame, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, _plainColor, 0);
    }

    private void Attach(uint buffer, InternalFormat format, FramebufferAttachment attachment)
    {
        gl.BindRenderbuffer(Buffer, buffer);
        gl.RenderbufferStorageMultisample(Buffer, _format.IsMultisampled ? Samples : 0, format, _format.Width, _format.Height);
        gl.FramebufferRenderbuffer(Frame, attachment, Buffer, buffer);
    }
}
