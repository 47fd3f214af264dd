namespace Newel.Engine;

/// <summary>How a particle's picture is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Towards the camera, with the picture's top pointing the way it flies.</summary>
    Motion,

    /// <summary>Towards the camera, but standing on the ground.</summary>
    Upright,

    /// <summary>Lying flat, with the picture's top pointing ahead.</summary>
    Ground,
}
