/// <summary>Steps its renderer's picture along every few frames, like a flip book.</summary>
public sealed class AnimatedSpritesheet : Component
{
    [Serialized] private string _propertyName = "_BaseMap";
    [Serialized] private int _everyNFrame = 5;
    [Serialized] private Vector2 _offset = Vector2.One;

    private Renderer? _renderer;
    private Vector2 _texOffset;
    private int _frameCount;

    protected override void OnCreate()
    {
        _renderer = Get<Renderer>();
        // Stepping adds to the offset that the material already has, rather than starting from
        // zero.
        _texOffset = _renderer?.Material.GetTextureOffset(_propertyName) ?? default;
    }

    protected override void OnFrame()
    {
        // The counter starts at zero, so the first frame already steps: with 5, the picture moves
        // on frames 1, 6 and 11.
        if (_renderer.StillExists() && _frameCount % _everyNFrame == 0)
        {
            _frameCount = 0;
            _texOffset += _offset;
            _renderer.Material.SetTextureOffset(_propertyName, _texOffset);
        }
        _frameCount++;
    }
}
