namespace Newel.Engine;

/// <summary>The seam to whatever turns a frame's commands into pixels.</summary>
public interface IDrawingDevice
{
    void Draw(DrawList frame);

    /// <summary>The frame last drawn, with its top row first.</summary>
    Texture ReadPixels();

    /// <summary>Readies a mesh now, so that its first appearance causes no hitch.</summary>
    void Prepare(Mesh mesh);
}
