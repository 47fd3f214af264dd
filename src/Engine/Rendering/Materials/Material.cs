namespace Newel.Engine;

/// <summary>How a surface looks. A property that no shader knows reads as zero, and writing it does nothing.</summary>
public sealed class Material : Asset
{
    public const int PaletteSize = 4;

    public Shading Shading;

    /// <summary>An opaque material is blended all the same while its base colour is see-through.</summary>
    public BlendMode Blend = BlendMode.Opaque;

    /// <summary>Multiplies every colour of the surface: "_BaseColor".</summary>
    public Color BaseColor = new(1f, 1f, 1f, 1f);

    /// <summary>Added after lighting, for flashes: "_Emission".</summary>
    public Color Emission = new(0f, 0f, 0f, 1f);

    /// <summary>The colours of the pieces whose <see cref="MeshPiece.Paint"/> is 1, 2, 3 or 4.</summary>
    public Color[] Palette = [];

    /// <summary>The strength of the rim light.</summary>
    public float Rim = 1f;

    /// <summary>How much the distance fades the surface into the sky.</summary>
    public float Haze = 1f;

    /// <summary>From 0 to 1: how far the surface vanishes where it faces the camera, as a bubble does.</summary>
    public float Hollow;

    /// <summary>From 0 to 1: how much colour is drained. Read by batched geometry, such as the UI.</summary>
    public float Grey;

    /// <summary>Off draws the surface over whatever stands in front of it.</summary>
    public bool DepthTest = true;

    /// <summary>The filled share of a gauge: "_Fill".</summary>
    public float Fill = 1f;

    /// <summary>The colour of a gauge's filled share: "_FillColor".</summary>
    public Color FillColor = new(1f, 1f, 1f, 1f);

    /// <summary>Shifts the picture of a sprite, in picture sizes, wrapping round: the offset of "_BaseMap".</summary>
    public Vector2 TextureOffset;

    /// <summary>What a renderer without a material is drawn with. Never write to it.</summary>
    public static Material Default { get; } = new();

    public bool IsOpaque => Blend == BlendMode.Opaque && BaseColor.A >= 1f && Shading != Shading.Gauge && DepthTest;

    public Material Copy() => (Material)MemberwiseClone();

    public Color GetColor(string name) => GetColor(ShaderValues.Id(name));

    public Color GetColor(int id) => id switch
    {
        ShaderValues.BaseColor => BaseColor,
        ShaderValues.Emission => Emission,
        ShaderValues.FillColor => FillColor,
        _ => default,
    };

    public void SetColor(string name, Color value) => SetColor(ShaderValues.Id(name), value);

    public void SetColor(int id, Color value)
    {
        switch (id)
        {
            case ShaderValues.BaseColor:
                BaseColor = value;
                break;
            case ShaderValues.Emission:
                Emission = value;
                break;
            case ShaderValues.FillColor:
                FillColor = value;
                break;
        }
    }

    public void SetFloat(string name, float value) => SetFloat(ShaderValues.Id(name), value);

    public void SetFloat(int id, float value)
    {
        if (id == ShaderValues.Fill)
        {
            Fill = value;
        }
    }

    public Vector2 GetTextureOffset(string name) => ShaderValues.Id(name) == ShaderValues.BaseMap ? TextureOffset : default;

    public void SetTextureOffset(string name, Vector2 value)
    {
        if (ShaderValues.Id(name) == ShaderValues.BaseMap)
        {
            TextureOffset = value;
        }
    }
}
