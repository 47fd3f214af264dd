namespace Newel.Engine;

/// <summary>Lays out copies of a piece: rows, rings, spirals and scatters. The scatter is the same in every run.</summary>
public sealed class PieceRepeat
{
    [Count] public int Count = 1;

    /// <summary>How far each copy stands from the one before.</summary>
    public Vector3 Offset;

    /// <summary>Euler angles by which each copy is turned further, about the origin of the piece's parent.</summary>
    public Vector3 Turn;

    /// <summary>Multiplies the colours of the copies, from the first to the last.</summary>
    public Gradient Colors = Gradient.White;

    /// <summary>How far a copy may stray along each axis, either way.</summary>
    public Vector3 Scatter;

    /// <summary>How far a copy may be turned about itself, in degrees either way.</summary>
    public Vector3 ScatterTurn;

    /// <summary>The share by which a copy may be larger or smaller.</summary>
    public float ScatterSize;
}
