/*
 * Gathers what the shaders need to know about a view into one uniform block, which GlDevice
 * uploads at each view command. Fields are whole four-float vectors, so the layout needs no
 * padding.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Newel.Desktop;

/// <summary>The camera and atmosphere of a view, laid out as view.glsl declares them.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct ViewBlock
{
    public const int SkyStops = 17;

    private readonly Matrix4x4 _worldToClip;
    private readonly Vector4 _eye;
    private readonly Vector4 _keyDirection;
    private readonly Vector4 _fillDirection;
    private readonly Color _key;
    private readonly Color _fill;
    private readonly Color _ambientAbove;
    private readonly Color _ambientBelow;
    private readonly Color _rim;
    private readonly Vector4 _haze;
    private readonly Stops _sky;

    public ViewBlock(in Matrix4x4 worldToClip, Camera? camera)
    {
        _worldToClip = worldToClip;
        // A view without a camera has only its matrix; the rest stays zero.
        if (camera is null)
        {
            return;
        }

        var air = Atmosphere.Current;
        var right = camera.Transform.Right;
        // Lights follow the camera's turn but not its pitch, which leaves the right vector alone.
        // Right at (0, 0, -1) gives 90 degrees.
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-right.Z, right.X));
        var key = air.KeyDirection.Normalized();
        _eye = new Vector4(camera.Transform.Position, Drawing.WindTime);
        _keyDirection = heading.Rotate(key).AsVector4();
        _fillDirection = heading.Rotate(new Vector3(-key.X, 0.1f, -0.2f).Normalized()).AsVector4();
        (_key, _fill, _ambientAbove, _ambientBelow, _rim) = (air.Key, air.Fill, air.AmbientAbove, air.AmbientBelow, air.Rim);
        // A haze depth of 50 gives 0.02; cameras other than base get 0.
        _haze = new Vector4(air.HazeStart, camera.RenderType == CameraRenderType.Base ? 1f / air.HazeDepth : 0f, 0f, 0f);
        for (var i = 0; i < SkyStops; i++)
        {
            // Stop 8 of 0 to 16 samples at 0.5. Without a sky, each stop is the background.
            _sky[i] = air.Sky?.Evaluate(i / (SkyStops - 1f)) ?? camera.Background;
        }
    }

    [InlineArray(SkyStops)]
    private struct Stops
    {
        private Color _first;
    }
}
