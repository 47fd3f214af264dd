namespace Newel.Engine;

/// <summary>What a <see cref="DrawCommand"/> asks for.</summary>
public enum DrawKind
{
    /// <summary>Look through the command's camera, or at the screen's pixels when it has none, with depth cleared.</summary>
    View,

    /// <summary>Paint the background wherever nothing solid has been drawn.</summary>
    Sky,

    Mesh,
    Batch,
}
