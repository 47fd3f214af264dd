/// <summary>Remembers a local pose, to put its object back in it after a change of parent.</summary>
public sealed class ObjectLocalPositioner : Component
{
    [Serialized] private LocalTransform _savedLocalTransform = new();

    /// <summary>
    /// LocalTransform is a struct, so the caller gets a copy and can't alter the saved pose through
    /// it.
    /// </summary>
    public LocalTransform GetData() => _savedLocalTransform;

    public void SaveLocalTransform() => _savedLocalTransform = new()
    {
        pos = Transform.LocalPosition,
        rot = Transform.LocalRotation,
        scale = Transform.LocalScale,
    };

    public void LoadLocalTransform()
    {
        Transform.LocalPosition = _savedLocalTransform.pos;
        Transform.LocalRotation = _savedLocalTransform.rot;
        Transform.LocalScale = _savedLocalTransform.scale;
    }

    /// <summary>
    /// The initialisers run for new(), giving no rotation and full size; default skips them and
    /// leaves a scale of zero.
    /// </summary>
    public struct LocalTransform()
    {
        public Vector3 pos;
        public Quaternion rot = Quaternion.Identity;
        public Vector3 scale = Vector3.One;
    }
}
