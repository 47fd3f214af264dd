/*
 * Copies a tree in two passes: first all objects and components, each paired with its twin, then
 * the serialized members. By the second pass each reference inside the tree has a twin to point
 * to, whichever comes first. Values that are shared, and scene entities outside the tree, are kept
 * as they are. One cloner serves one copy, since the pairs belong to it.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Newel.Engine;

/// <summary>Copies a tree of objects, or an asset, through its serialized members.</summary>
internal sealed class Cloner
{
    private static readonly Dictionary<Type, bool> SharedTypes = [];

    private readonly Dictionary<object, object> _twins = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> _components = [];

    /// <summary>The copy is in no scene yet.</summary>
    public static SceneObject CopyTree(SceneObject source)
    {
        var cloner = new Cloner();
        var root = cloner.CopyStructure(source, null);
        foreach (var (original, copy) in cloner._components)
            cloner.CopyMembers(original, copy);
        return root;
    }

    /// <summary>
    /// Goes straight to CopyObject, because Copy would hand an asset back as shared.
    /// </summary>
    public static T CopyAsset<T>(T source) where T : Asset => (T)new Cloner().CopyObject(source);

    private static bool IsShared(Type type)
    {
        if (!SharedTypes.TryGetValue(type, out var isShared))
        {
            SharedTypes[type] = isShared = type.IsValueType
                ? SerializedMembers.Of(type).All(member => member.Type.IsValueType && IsShared(member.Type))
                : type == typeof(string) || type.IsAssignableTo(typeof(Asset)) || type.IsAssignableTo(typeof(Delegate)) ||
                  type.GetCustomAttribute<SharedByClonesAttribute>() != null;
        }

        return isShared;
    }

    private SceneObject CopyStructure(SceneObject source, Transform? parent)
    {
        var copy = new SceneObject(source.Name, source.Transform.CopyPose(), source.IsActiveSelf) { Tag = source.Tag, Layer = source.Layer };
        copy.Transform.AttachTo(parent);
        _twins[source] = copy;
        _twins[source.Transform] = copy.Transform;

        // The transform came with the new object and was paired above, so the first component is
        // skipped.
        foreach (var component in source.ComponentList.Skip(1))
        {
            var twin = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copy.Attach(twin);
            _twins[component] = twin;
            _components.Add((component, twin));
        }

        foreach (var child in source.Transform.ChildList)
            CopyStructure(child.Owner, copy.Transform);
        return copy;
    }

    private object? Copy(object? value)
    {
        if (value == null || IsShared(value.GetType()))
            return value;
        // Two references to one copied object thus lead to one copy.
        if (_twins.TryGetValue(value, out var twin))
            return twin;

        return value switch
        {
            SceneEntity outsider => outsider,
            IList list => CopyList(list),
            IDictionary map => CopyMap(map),
            _ => CopyObject(value),
        };
    }

    private IList CopyList(IList source)
    {
        // Both ways give a shallow copy of the same type and length, whose elements are then
        // replaced in place.
        var copy = (IList)(source is Array array ? array.Clone() : Activator.CreateInstance(source.GetType(), source)!);
        for (var i = 0; i < copy.Count; i++)
            copy[i] = Copy(copy[i]);
        return copy;
    }

    private IDictionary CopyMap(IDictionary source)
    {
        var copy = (IDictionary)Activator.CreateInstance(source.GetType())!;
        foreach (DictionaryEntry entry in source)
            copy[Copy(entry.Key)!] = Copy(entry.Value);
        return copy;
    }

    private object CopyObject(object source)
    {
        // A boxed struct gets a new box, so that setting its members leaves the source alone.
        var copy = source is ValueType ? RuntimeHelpers.GetObjectValue(source) : SerializedMembers.CreateInstance(source.GetType());
        // Paired before its members are copied, so that a member leading back here finds the copy
        // instead of recursing forever.
        _twins[source] = copy;
        CopyMembers(source, copy);
        return copy;
    }

    private void CopyMembers(object source, object copy)
    {
        foreach (var member in SerializedMembers.Of(source.GetType()))
            member.Set(copy, Copy(member.Get(source)));
    }
}
