namespace Newel.Engine;

/// <summary>Where particles are born, and which way their speed takes them.</summary>
public enum ParticleShape
{
    /// <summary>Anywhere in a ball; outwards.</summary>
    Sphere,

    /// <summary>Anywhere in the upper half of a ball; outwards.</summary>
    Dome,

    /// <summary>On a level circle, evenly spaced within a burst; outwards.</summary>
    Ring,

    /// <summary>Anywhere in a level circle; outwards.</summary>
    Disc,

    /// <summary>Anywhere in an upright circle, as on a canvas; outwards.</summary>
    Fan,

    /// <summary>Anywhere in a ball; along the emitter's direction, within its spread.</summary>
    Cone,
}
