/*
 * Formats numbers into a small stack buffer and passes the characters to a WorldText, with virtual
 * setters through which derived views drive further parts.
 */
using System.Globalization;

namespace Gameplay.Combat;

/// <summary>A text in the world that is hidden by switching off its renderer, which is cheaper than its object.</summary>
public class Text3DPopup : Component, IText3dPopup
{
    /// <summary>
    /// Fits the longest int, int.MinValue, with its minus sign and ten digits.
    /// </summary>
    private const int LongestNumber = 11;

    [Serialized] private Renderer _renderer = null!;
    [Serialized] private WorldText? _text;
    [Serialized] private Transform _scaler = null!;

    public SceneObject SceneObject => Owner;

    public virtual void SetActive(bool value) => _renderer.Enabled = value;

    public virtual void SetText(ReadOnlySpan<char> text) => _text?.SetText(text);

    /// <summary>
    /// The characters live on this call's stack, so SetText has to use or copy them before it
    /// returns.
    /// </summary>
    public virtual void SetValue(int value) => SetText(Format(value, stackalloc char[LongestNumber]));

    public virtual void SetColor(Color color) => _text?.Color = color;

    public void SetScale(float scale) => _scaler.LocalScale = new Vector3(scale);

    public void SetOrientation(Vector3 direction) => Transform.Rotation = Rotations.Look(direction, Vector3.UnitY);

    /// <summary>
    /// Counts a minus sign too: 250 and -50 both give 3.
    /// </summary>
    protected static int LengthOf(int value) => Format(value, stackalloc char[LongestNumber]).Length;

    private static Span<char> Format(int value, Span<char> buffer)
    {
        value.TryFormat(buffer, out var length, provider: CultureInfo.InvariantCulture);
        return buffer[..length];
    }
}
