namespace Newel.Engine;

/// <summary>An object's place in the tree and in space. World values are worked out when asked for, and kept until it moves.</summary>
public class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    private Quaternion _rotation;
    private bool _isStale = true;
    private int _version;

    internal Transform()
    {
    }

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>In frame code, index this rather than enumerate it: the enumerator would allocate.</summary>
    public IReadOnlyList<Transform> Children => ChildList;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            MoveLocally(value);
            OnPositionSet();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Invalidate();
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _rotation;
        }
        set => LocalRotation = Quaternion.Normalize(Parent == null ? value : Quaternion.Conjugate(Parent.Rotation) * value);
    }

    /// <summary>The scales of this and all above it, multiplied: exact unless a stretched parent holds a turned child.</summary>
    public Vector3 WorldScale => Parent == null ? _localScale : Parent.WorldScale * _localScale;

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => _localRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Forward
    {
        get => Rotation.Rotate(Vector3.UnitZ);
        set => Rotation = Rotations.Look(value);
    }

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return ref _localToWorld;
        }
    }

    /// <summary>All zeros while a scale of 0 has flattened this transform.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : default;

    /// <summary>Differs from the last time it was read if the world pose may have changed since.</summary>
    public int Version
    {
        get
        {
            Refresh();
            return _version;
        }
    }

    /// <summary>Rises whenever a child comes, goes or changes its place in the order.</summary>
    public int ChildrenVersion { get; private set; }

    /// <summary>The place among the parent's children; a value beyond either end means that end.</summary>
    public int SiblingIndex
    {
        get => Parent?.ChildList.IndexOf(this) ?? 0;
        set
        {
            if (Parent == null)
                return;

            Parent.ChildList.Remove(this);
            Parent.ChildList.Insert(Math.Clamp(value, 0, Parent.ChildList.Count), this);
            Parent.ChildrenVersion++;
        }
    }

    internal List<Transform> ChildList { get; } = [];

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    public void SetLocalPose(Vector3 position, Quaternion rotation) => (LocalPosition, LocalRotation) = (position, rotation);

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    public Vector3 ToLocal(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);

    public void MakeFirstSibling() => SiblingIndex = 0;

    public void MakeLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Whether this is <paramref name="other"/> or lies somewhere below it.</summary>
    public bool IsWithin(Transform other) => this == other || Parent?.IsWithin(other) == true;

    /// <summary>Moves this to the end of another parent's children or, with null, to the top of the scene it is in.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent != null && (parent.IsWithin(this) || parent.IsDestroyed))
            throw new ArgumentException($"{Name} cannot become a child of {parent.Name}.", nameof(parent));

        var (position, rotation, scale, scene) = (Position, Rotation, WorldScale, Owner.Scene);
        var size = (this as UiRect)?.Size;
        Detach();
        Owner.MakeRootOf(parent == null ? scene : null);
        AttachTo(parent);
        if (keepWorldPose)
        {
            var above = parent?.WorldScale ?? Vector3.One;
            if (above.X * above.Y * above.Z != 0f)
                LocalScale = scale / above;
            if (size != null)
                Rect.Size = size.Value;
            SetPose(position, rotation);
        }

        var told = Lifecycle.RentList();
        if (Owner.IsActive)
            CollectInChildren(told);
        Owner.RefreshActivity();
        Lifecycle.TellAll(told, static component =>
        {
            if (component.IsRunning)
                component.TellParentChanged();
        });
    }

    internal void AttachTo(Transform? parent)
    {
        Parent = parent;
        if (parent != null)
        {
            parent.ChildList.Add(this);
            parent.ChildrenVersion++;
        }

        Invalidate();
        OnAttached();
    }

    internal void Detach()
    {
        if (Parent == null)
            return;

        Parent.ChildList.Remove(this);
        Parent.ChildrenVersion++;
        Parent = null;
    }

    internal virtual Transform CopyPose() => CopyPoseTo(new Transform());

    private protected T CopyPoseTo<T>(T copy) where T : Transform
    {
        (copy._localPosition, copy._localRotation, copy._localScale) = (_localPosition, _localRotation, _localScale);
        return copy;
    }

    private protected void MoveLocally(Vector3 position)
    {
        if (_localPosition == position)
            return;

        _localPosition = position;
        Invalidate();
    }

    private protected virtual void OnPositionSet()
    {
    }

    private protected virtual void OnAttached()
    {
    }

    private void Invalidate()
    {
        // Everything below a stale transform is stale already.
        if (_isStale)
            return;

        _isStale = true;
        foreach (var child in ChildList)
            child.Invalidate();
    }

    private void Refresh()
    {
        if (!_isStale)
            return;

        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        local.Translation = _localPosition;
        _localToWorld = Parent == null ? local : local * Parent.LocalToWorld;
        _rotation = Parent == null ? _localRotation : Parent._rotation * _localRotation;
        _isStale = false;
        _version++;
    }
}
