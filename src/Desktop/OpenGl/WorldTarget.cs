using Silk.NET.OpenGL;

namespace Newel.Desktop;

/// <summary>Where the world is drawn when it is multisampled or has fewer pixels than the window. The UI never is.</summary>
internal sealed class WorldTarget(GL gl)
{
    private const RenderbufferTarget Buffer = RenderbufferTarget.Renderbuffer;

    private readonly uint _frame = gl.GenFramebuffer();
    private readonly uint _color = gl.GenRenderbuffer();
    private readonly uint _depth = gl.GenRenderbuffer();
    private (int Width, int Height, int Samples) _format;

    public void Bind(int width, int height, int samples)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _frame);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        if (_format != (width, height, samples))
        {
            _format = (width, height, samples);
            Attach(_color, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
            Attach(_depth, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
        }
    }

    public void CopyToWindow(PixelArea to)
    {
        var (width, height, _) = _format;
        var filter = width == to.Width ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear;
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        gl.BlitFramebuffer(
            0, 0, width, height, to.X, to.Y, to.X + to.Width, to.Y + to.Height, ClearBufferMask.ColorBufferBit, filter);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    private void Attach(uint buffer, InternalFormat format, FramebufferAttachment attachment)
    {
        gl.BindRenderbuffer(Buffer, buffer);
        gl.RenderbufferStorageMultisample(Buffer, (uint)_format.Samples, format, (uint)_format.Width, (uint)_format.Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, Buffer, buffer);
    }
}
