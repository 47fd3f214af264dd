namespace Newel.Engine;

/// <summary>Keeps the graphics on and below its object inside its rectangle, for the eye and for the pointer.</summary>
public sealed class Clipper : Component;
