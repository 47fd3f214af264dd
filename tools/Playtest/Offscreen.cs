namespace Newel.Playtest;

/// <summary>
/// A window that is never shown: the game composes every frame, paints its pictures into the atlas and builds its meshes, as
/// it does for a window, and the frame is then dropped where a window would hand it to the graphics card.
/// </summary>
internal sealed class OffscreenScreen : IDrawingDevice
{
    private readonly (int Width, int Height) _size;

    public OffscreenScreen((int Width, int Height) size) => _size = size;

    public void Draw(DrawList frame)
    {
        foreach (ref readonly var command in frame.Commands)
        {
            // What a window copies to the card, and then forgets: the atlas's new paintings and each mesh's triangles.
            command.Style.Texture?.ForgetWaiting();
            if (command.Kind == DrawKind.Mesh && command.Mesh is { } mesh)
                _ = mesh.Vertices;
        }
    }

    public Texture ReadPixels() => new(_size.Width, _size.Height);

    public void Prepare(Mesh mesh) => _ = mesh.Vertices;
}

/// <summary>
/// A loudspeaker that plays at the pace of the game's clock and is heard by nobody: the game synthesises its sounds and mixes
/// them as it does for a real one.
/// </summary>
internal sealed class OffscreenSpeaker(IClock clock) : ISoundDevice
{
    private long _written;

    public int QueuedSamples => (int)Math.Max(0, _written - (long)(clock.Seconds * SoundMixer.SampleRate));

    public void Write(ReadOnlySpan<float> samples) =>
        _written = Math.Max(_written, (long)(clock.Seconds * SoundMixer.SampleRate)) + samples.Length;
}
