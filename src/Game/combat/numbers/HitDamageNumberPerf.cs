namespace Gameplay.Combat;

/// <summary>A damage number drawn by a plain text, with a second one behind it as its outline.</summary>
public sealed class HitDamageNumberPerf : BadgedNumber
{
    [Serialized] private WorldText _text3d = null!;
    [Serialized] private WorldText? _textOutline;

    public override void SetActive(bool value)
    {
        base.SetActive(value);
        _textOutline?.Enabled = value;
    }

    public override void SetText(ReadOnlySpan<char> text)
    {
        _text3d.SetText(text);
        _textOutline?.SetText(text);
    }

    public override void SetColor(Color color)
    {
        base.SetColor(color);
        _text3d.Color = color;
    }
}
