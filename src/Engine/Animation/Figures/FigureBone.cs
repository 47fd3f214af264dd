namespace Newel.Engine;

/// <summary>One bone of a <see cref="FigureModel"/> and the pieces that move with it. At rest no bone is turned.</summary>
public sealed class FigureBone
{
    /// <summary>The name of a bone listed earlier; none for the root.</summary>
    public string? Parent;

    /// <summary>Where the joint is, measured from the parent's.</summary>
    public Vector3 At;

    /// <summary>Takes the place and the pieces of that bone, mirrored left to right; its own pieces are added.</summary>
    public string? MirrorOf;

    /// <summary>Placed from the joint.</summary>
    public List<MeshPiece> Pieces = [];
}
