namespace Newel.Engine;

/// <summary>Whether a camera starts a picture or draws over another's.</summary>
public enum CameraRenderType
{
    Base,

    /// <summary>Draws only as part of a base camera's stack.</summary>
    Overlay,
}
