namespace Newel.Engine;

/// <summary>A drawable of the 3D world, whose look is set by materials.</summary>
public abstract class Renderer : Drawable
{
    /// <summary>Shared with other renderers. The first is the main one; a mesh is drawn once with each.</summary>
    public List<Material> Materials = [];

    private Material? _ownMaterial;
    private Action<bool>? _visibilityChanged;
    private bool _wasVisible;

    /// <summary>Raised when the renderer comes into the view of some camera, or leaves the view of all.</summary>
    public event Action<bool> VisibilityChanged
    {
        add
        {
            _visibilityChanged += value;
            Drawing.Watch(this);
        }

        remove => _visibilityChanged -= value;
    }

    /// <summary>The main material, for reading: others may be using it too.</summary>
    public Material SharedMaterial
    {
        get => Materials.Count > 0 ? Materials[0] : Material.Default;
        set
        {
            if (Materials.Count > 0)
            {
                Materials[0] = value;
            }
            else
            {
                Materials.Add(value);
            }
        }
    }

    /// <summary>The main material, for changing: the first use swaps it for a copy that is this renderer's alone.</summary>
    public Material Material =>
        SharedMaterial == _ownMaterial ? _ownMaterial : SharedMaterial = _ownMaterial = SharedMaterial.Copy();

    public bool IsVisible
    {
        get
        {
            for (var i = 0; IsRunning && i < Camera.All.Count; i++)
            {
                var camera = Camera.All[i];
                if (IsSeenBy(camera) && new Frustum(camera.WorldToClip).Touches(WorldBounds ?? new(Transform.Position, default)))
                {
                    return true;
                }
            }

            return false;
        }
    }

    internal void RefreshVisibility()
    {
        if (IsVisible != _wasVisible)
        {
            _wasVisible = !_wasVisible;
            _visibilityChanged?.Invoke(_wasVisible);
        }
    }
}
