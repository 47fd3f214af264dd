/*
 * Mirrors an engine texture in the driver. The constructor reserves storage at the source's size,
 * without pixels; Bind then sends the rectangles that the source lists as waiting and tells it to
 * forget them. Pixels therefore arrive only through Bind, which must precede each draw that uses
 * the texture.
 */
using Silk.NET.OpenGL;
using Texture = Newel.Engine.Texture;

namespace Newel.Desktop;

/// <summary>The driver's copy of a texture, the only whole one, brought up to date whenever it is bound.</summary>
internal sealed unsafe class TextureCopy : IDisposable
{
    private const TextureTarget Target = TextureTarget.Texture2D;

    private readonly GL _gl;
    private readonly Texture _source;
    private readonly uint _handle;

    public TextureCopy(GL gl, Texture source)
    {
        (_gl, _source, _handle) = (gl, source, Create(gl));
        Allocate(gl, _handle, (uint)source.Width, (uint)source.Height);
    }

    /// <summary>A smoothly filtered texture that has no pixels yet.</summary>
    public static uint Create(GL gl)
    {
        var handle = gl.GenTexture();
        gl.BindTexture(Target, handle);
        // The default filter expects smaller mip levels. There are none here, and the texture
        // would count as incomplete.
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(Target, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        return handle;
    }

    public static void Allocate(GL gl, uint handle, uint width, uint height)
    {
        gl.BindTexture(Target, handle);
        gl.TexImage2D(Target, 0, InternalFormat.Rgba8, width, height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
    }

    public void Bind()
    {
        // Bound before the early return, because the caller draws with it even when nothing has
        // changed, and the uploads below go to whichever texture is bound.
        _gl.BindTexture(Target, _handle);
        var waiting = _source.Waiting;
        if (waiting.Count == 0)
        {
            return;
        }

        // Sent in list order, so where rectangles overlap the later one wins.
        for (var i = 0; i < waiting.Count; i++)
        {
            var (x, y, width, height, pixels) = waiting[i];
            fixed (uint* first = pixels)
            {
                _gl.TexSubImage2D(Target, 0, x, y, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, first);
            }
        }

        // Only after the uploads; left in the list, they would be sent again at each bind.
        _source.ForgetWaiting();
    }

    public void Dispose() => _gl.DeleteTexture(_handle);
}
