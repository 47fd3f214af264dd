using System.IO;

/// <summary>Picks a colour from a palette picture or by its hex digits. Its places are screen pixels.</summary>
public sealed class ColorPicker : Component, IPointerDownHandler, IDragHandler
{
    [Serialized] private Button _validateButton = null!;
    [Serialized] private Button _cancelButton = null!;

    private readonly List<PaletteButton> paletteButtons = [];
    private Color[]? _texture;
    private Color _color = Color.White;
    private Vector2 position;

    /// <summary>Where the aiming finger last was; null when it went down beside the palette.</summary>
    private Vector2? pPosition;

    public UiRect TextureUiRect = null!;
    public UiRect AimRT = null!;
    public Image TextureImage = null!;
    public Label Text = null!;
    public TextField Inputfield = null!;
    public PaletteButton PaletteButtonTemplate = null!;
    public UiRect PaletteHolder = null!;
    public List<Image> Previews = [];
    public float Sensitivity = 1;
    public List<Picture> textures = [];

    /// <summary>Set by whoever opens the picker, so that only the last to do so gets the colour.</summary>
    public Action<Color>? Validated;

    public event Action? Cancelled;

    private Vector2 TextureSize => Vector2.Round(TextureImage.Picture!.Size);

    public void Initialize()
    {
        ClearPaletteButtons();
        foreach (var texture in textures)
            CreatePaletteButton(texture);
        SelectPaletteButon(0);
    }

    public void CreatePaletteButton(Picture texture)
    {
        var index = paletteButtons.Count;
        var button = PaletteButtonTemplate.Clone(PaletteHolder);
        button.Text.Text = Path.GetFileName(texture.Name);
        button.Image.Picture = texture;
        button.Button.Clicked += () => SelectPaletteButon(index);
        paletteButtons.Add(button);
    }

    public void SelectPaletteButon(int index)
    {
        if (index < 0 || index >= paletteButtons.Count)
            return;

        for (var i = 0; i < paletteButtons.Count; i++)
            paletteButtons[i].Image.Color = i == index ? Color.White : Color.Grey;
        SetTexture(paletteButtons[index].Image.Picture!);
    }

    public void ClearPaletteButtons()
    {
        foreach (var button in paletteButtons)
            button.Owner.Destroy();
        paletteButtons.Clear();
    }

    public void SetTexture(Picture texture) => (TextureImage.Picture, _texture) = (texture, null);

    public void SetColor(Color color)
    {
        _color = color;
        Inputfield.SetWithoutNotice($"#{color.ToHex()}");
        var grey = 1 - Maths.Clamp01(GetColorDarknessRatio());
        Text.Color = new Color(grey, grey, grey);
        foreach (var preview in Previews)
            preview.Color = color;
    }

    public Color GetColor() => _color;

    public float GetColorDarknessRatio() => (_color.R + _color.G + _color.B) / 3 * 2;

    public void TrySetColor(string hex)
    {
        var isColor = Color.TryParse(hex, out var color);
        SetColor(isColor ? color : _color);
        if (isColor)
            AimRT.Owner.SetActive(false);
    }

    public void TrySetColor(Vector2 texel)
    {
        var (width, height) = ((int)TextureSize.X, (int)TextureSize.Y);
        _texture ??= TextureImage.Picture!.ReadPixels(width, height);
        SetColor(_texture[Math.Clamp((int)texel.Y, 0, height - 1) * width + Math.Clamp((int)texel.X, 0, width - 1)]);
        AimRT.Owner.SetActive(true);
    }

    public void Move(Vector2 delta)
    {
        position = Vector2.Clamp(position + delta * Sensitivity, Rect().Min, Rect().Max);
        AimRT.Position = new Vector3(position, 0);
    }

    public new Area Rect() => TextureUiRect.ScreenArea();

    public bool Inside(Vector2 point) => Rect().Contains(point);

    public Vector2 ImageCoordinate(Vector2 point) => (point - Rect().Min) / Rect().Size;

    public Vector2 TextureCoordinate(Vector2 point) => Vector2.Round(ImageCoordinate(point) * TextureSize);

    public void Validate()
    {
        Validated?.Invoke(_color);
        Hide();
    }

    public void Cancel()
    {
        Cancelled?.Invoke();
        Hide();
    }

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    public void OnPointerDown(PointerEvent pointer)
    {
        position = pointer.Position;
        pPosition = Inside(position) ? position : null;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pPosition is not { } previous)
            return;

        var movement = pointer.Position - previous;
        pPosition = pointer.Position;
        Move(movement);
        TrySetColor(TextureCoordinate(position));
    }

    protected override void OnCreate()
    {
        _validateButton.Clicked += Validate;
        _cancelButton.Clicked += Cancel;
        Inputfield.EditEnded += TrySetColor;
    }
}
