/*
 * Packs a matrix and a material into consecutive four-float vectors, which GlDevice sends as one
 * uniform array. Field order and size are therefore a contract with the shader.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Newel.Desktop;

/// <summary>The pose and material of one mesh draw, laid out as mesh.vert reads them, so that they travel in one call.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct MeshBlock
{
    /// <summary>
    /// The matrix takes 4 and the last three fields one each, which leaves 5 for the tints. A
    /// change to the palette size must change this too.
    /// </summary>
    public const int VectorCount = 12;

    private readonly Matrix4x4 _toWorld;
    private readonly Tints _tints;
    private readonly Color _emissionAndCoverage;
    private readonly Vector4 _inverseScaleSquaredAndUnlit;
    private readonly Vector4 _strengths;

    public MeshBlock(in Matrix4x4 toWorld, Material material)
    {
        _toWorld = toWorld;
        for (var paint = 0; paint <= Material.PaletteSize; paint++)
        {
            // Slot 0 is the bare base colour, and slots past the palette's end repeat it.
            var isPainted = paint > 0 && paint <= material.Palette.Length;
            _tints[paint] = isPainted ? material.BaseColor * material.Palette[paint - 1] : material.BaseColor;
        }

        var isLit = material.Shading == Shading.Lit;
        var scaleSquared = new Vector3(toWorld.X.LengthSquared(), toWorld.Y.LengthSquared(), toWorld.Z.LengthSquared());
        _emissionAndCoverage = material.Emission with { A = material.Blend == BlendMode.Additive ? 0f : 1f };
        // A scale of 2 gives 0.25. The floor keeps a flattened axis from dividing by zero.
        _inverseScaleSquaredAndUnlit = new Vector4(Vector3.One / Vector3.Max(scaleSquared, new Vector3(1e-8f)), isLit ? 0f : 1f);
        _strengths = new Vector4(material.Rim, material.Haze, material.Hollow, material.IsOpaque ? 1f : 0f);
    }

    [InlineArray(Material.PaletteSize + 1)]
    private struct Tints
    {
        private Color _first;
    }
}
