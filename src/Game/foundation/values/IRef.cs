/// <summary>
/// An authored reference to an engine object in the role <typeparamref name="T"/>. In content: the reference alone.
/// </summary>
public sealed class IRef<T> : IContentValue<IRef<T>>, ILoadHook where T : class
{
    public SceneEntity? target;

    public T? I => target as T;

    public static IRef<T> Read(ContentNode node)
    {
        var reference = new IRef<T> { target = node.As<SceneEntity>() };
        reference.Validate();
        return reference.I is null ? throw node.Error($"'{MessageText.Quoted(node.Text)}' has no {typeof(T).Name}") : reference;
    }

    /// <summary>Narrows a reference to a whole scene object down to its first component in the role.</summary>
    public void Validate()
    {
        if (target is SceneObject whole and not T)
            target = whole.Get<T>() as SceneEntity;
    }

    void ILoadHook.OnLoaded() => Validate();
}
