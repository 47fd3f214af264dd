namespace UI;

/// <summary>The kinds of change that a <see cref="ToggleGraphicsModifier"/> makes.</summary>
[Flags]
public enum Mode
{
    Sprite = 1,
    Color = 2,
    Alpha = 4,
    Scale = 8,
    Size = 16,
    Activation = 32,
    Material = 64,
    FontMaterial = 128,
}
