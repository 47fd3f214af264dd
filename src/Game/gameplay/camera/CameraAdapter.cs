namespace Gameplay;

/// <summary>
/// Fits the gameplay camera's distance to the stair, and tells the depth filter how far the camera is from its axis.
/// </summary>
public sealed class CameraAdapter : Component
{
    [Serialized] private FollowComponent _follow = null!;

    /// <summary>How much is kept in view beside the stair's outer edge.</summary>
    [Serialized] private float _widthOffset = 2f;

    [Serialized] private float _radiusOffset = 2f;
    [Serialized] private float _depthOffset = 1f;
    [Serialized] private float _distanceOffset;
    [Serialized] private bool _updateDepth;

    private Camera? _camera;
    private StairModule? _stairModule;
    private CameraDepthFilter? _depthFilter;

    /// <summary>While true, the depth is measured in every frame.</summary>
    public bool UpdateDepth
    {
        get => _updateDepth;
        set => _updateDepth = value;
    }

    public float DepthOffset => _depthOffset;

    private Camera MainCamera => _camera.StillExists() ? _camera : _camera = Camera.Main!;

    public void AutoUpdateDepth(bool value) => _updateDepth = value;

    /// <summary>Stands back until the whole width of the stair just fits the screen.</summary>
    public void AdaptFollow()
    {
        var stair = (_stairModule ??= GameLoop.Module<StairModule>()).Stair.Data;
        var halfHeight = (stair.OuterRadius + _widthOffset) / MainCamera.Aspect;
        var distance = halfHeight / MathF.Tan(_follow.Get<VirtualCamera>()!.FieldOfView / 2f * Maths.DegToRad);
        _follow.FollowOffset.Z = -(distance - stair.Radius - _radiusOffset);
    }

    public void UpdateDepthFromStairCenter()
    {
        if (!_depthFilter.StillExists())
        {
            _depthFilter = MainCamera.Get<CameraDepthFilter>()!;
        }

        _depthFilter.SetDepth(MainCamera.Transform.Position.WithY(0f).Length() + _distanceOffset);
    }

    protected override void OnFrame()
    {
        if (_updateDepth)
        {
            UpdateDepthFromStairCenter();
        }
    }
}
