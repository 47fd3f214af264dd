namespace Newel.Engine;

/// <summary>A named node of a scene: a transform and the components that make it something.</summary>
public sealed class SceneObject : SceneEntity
{
    private static int _lastId;

    private Scene? _rootOf;

    /// <summary>An active object, at the parent's origin or as a root of the active scene.</summary>
    public SceneObject(string name = "Object", Transform? parent = null) : this(name, new Transform(), true) => Place(parent);

    /// <summary>An object that is in no scene yet, and therefore runs nothing.</summary>
    internal SceneObject(string name, Transform transform, bool isActiveSelf)
    {
        (Name, Transform, IsActiveSelf) = (name, transform, isActiveSelf);
        Attach(transform);
    }

    /// <summary>No other object of this process has the same.</summary>
    public int Id { get; } = ++_lastId;

    public override string Name { get; set; }

    public override Transform Transform { get; }

    public string Tag { get; set; } = "";

    public int Layer { get; set; }

    /// <summary>This object's own switch, whatever those above it say.</summary>
    public bool IsActiveSelf { get; private set; }

    /// <summary>Whether it is in a scene and switched on, along with everything above it.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Null for a template, which exists only to be cloned: none of its hooks ever runs.</summary>
    public Scene? Scene => Transform.Root.Owner._rootOf;

    public IReadOnlyList<Component> Components => ComponentList;

    internal List<Component> ComponentList { get; } = [];

    /// <summary>Like the constructor, but with a <see cref="UiRect"/> for a transform.</summary>
    public static SceneObject CreateUi(string name, Transform? parent = null)
    {
        var created = new SceneObject(name, new UiRect(), isActiveSelf: true);
        created.Place(parent);
        return created;
    }

    public void SetActive(bool active)
    {
        IsActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Adds a component. On an active object, it is created and enabled before this returns.</summary>
    /// <param name="configure">Sets its fields before any of its hooks runs.</param>
    public T Add<T>(Action<T>? configure = null) where T : Component, new() => Adopt(new T(), configure);

    /// <inheritdoc cref="Add{T}"/>
    public Component Add(Type type) => Adopt((Component)Activator.CreateInstance(type, nonPublic: true)!, null);

    /// <summary>
    /// Copies this object and all below it, keeping its local pose. References inside the tree lead to the copies; assets are shared.
    /// </summary>
    public SceneObject Clone(Transform? parent = null)
    {
        var clone = Cloner.CopyTree(this);
        clone.Place(parent);
        return clone;
    }

    /// <summary>Lets the tree that this object is in survive the unloading of its scene.</summary>
    public void KeepAcrossScenes()
    {
        if (Scene != null)
            Transform.Root.Owner.MakeRootOf(Stage.PersistentScene);
    }

    internal void Attach(Component component)
    {
        component.Owner = this;
        ComponentList.Add(component);
    }

    internal void MakeRootOf(Scene? scene)
    {
        if (_rootOf == scene)
            return;

        _rootOf?.RootList.Remove(this);
        _rootOf = scene;
        _rootOf?.RootList.Add(this);
    }

    internal void RefreshActivity()
    {
        if (IsActive == ShouldBeActive())
            return;

        var changed = Lifecycle.RentList();
        UpdateActivity(changed);
        Lifecycle.CatchUp(changed);
    }

    /// <summary>Brings the flags of this tree up to date, and lists the components that have to hear of it.</summary>
    internal void UpdateActivity(List<Component> changed)
    {
        if (IsActive == ShouldBeActive())
            return;

        IsActive = !IsActive;
        changed.AddRange(ComponentList);
        foreach (var child in Transform.ChildList)
            child.Owner.UpdateActivity(changed);
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed)
            return;

        SetActive(false);
        var doomed = FindAllInChildren<Component>(includeInactive: true);
        foreach (var component in doomed)
        {
            // An earlier goodbye may have moved this one to safety, as a pool does with what it has lent out.
            if (component.Transform.IsWithin(Transform))
                component.SayGoodbye();
        }

        foreach (var component in FindAllInChildren<Component>(includeInactive: true))
            component.IsDestroyed = component.Owner.IsDestroyed = true;
        Transform.Detach();
        MakeRootOf(null);
    }

    private bool ShouldBeActive() => IsActiveSelf && !IsDestroyed && (Transform.Parent?.Owner.IsActive ?? _rootOf != null);

    private void Place(Transform? parent)
    {
        if (parent == null)
            MakeRootOf(Stage.ActiveScene);
        else
            Transform.AttachTo(parent);
        RefreshActivity();
    }

    private T Adopt<T>(T component, Action<T>? configure) where T : Component
    {
        Attach(component);
        configure?.Invoke(component);
        component.CreateIfDue();
        component.RefreshRunning();
        return component;
    }
}
