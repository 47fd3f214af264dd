/// <summary>Keeps its object the same size in the world, however its parent is scaled.</summary>
public sealed class IgnoreHierarchyScale : Component
{
    [Serialized] private Vector3 _scale = Vector3.One;

    private Transform? _parent;

    protected override void OnEnable() => _parent = Transform.Parent;

    protected override void OnFrame()
    {
        var inherited = _parent.StillExists() ? _parent.WorldScale : Vector3.One;

        // Nothing can undo a parent that is squashed flat, as one that grows from nothing is for a frame.
        if (inherited.X != 0 && inherited.Y != 0 && inherited.Z != 0)
            Transform.LocalScale = _scale / inherited;
    }
}
