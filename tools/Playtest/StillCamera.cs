namespace Newel.Playtest;

/// <summary>Draws only the frames that are photographed, so that getting to a picture is as quick as headless play.</summary>
internal sealed class StillCamera(IDrawingDevice device) : IDrawingDevice
{
    public void Draw(DrawList frame)
    {
    }

    public Texture ReadPixels()
    {
        device.Draw(Drawing.Compose());
        return device.ReadPixels();
    }

    public void Prepare(Mesh mesh) => device.Prepare(mesh);
}
