using System.Runtime.InteropServices;

namespace Newel.Engine;

/// <summary>A text in the 3D world, aligned about its object.</summary>
public sealed class WorldText : FlatRenderer
{
    /// <summary>Sizes are in the object's own units. The renderer's colour takes the place of the style's.</summary>
    public TextStyle Style = new() { Size = 0.5f };

    private readonly TextLayout _layout = new();
    private readonly List<char> _text = [];

    [Serialized]
    public string Text
    {
        get => new(CollectionsMarshal.AsSpan(_text));
        set => SetText(value);
    }

    protected override float Reach => Layout.Size.Length();

    // Laid out opaque and faded when drawn, so that a fade never lays the text out again.
    private TextLayout Layout
    {
        get
        {
            _layout.Set(CollectionsMarshal.AsSpan(_text), Style with { Color = Color.WithAlpha(1) }, default);
            return _layout;
        }
    }

    /// <summary>Sets the text without making a string of it.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        _text.Clear();
        _text.AddRange(text);
    }

    public override void Draw(DrawList list) => DrawQuads(list, Layout.GetQuads(PixelsPerUnit), Color.White.WithAlpha(Color.A));
}
