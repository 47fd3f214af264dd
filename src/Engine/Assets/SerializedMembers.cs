using System.Reflection;
using System.Runtime.CompilerServices;

namespace Newel.Engine;

/// <summary>
/// The one model of an object's data, shared by content, clones and saves: its public writable fields and the members marked
/// <see cref="SerializedAttribute"/>, those of base classes first, in declaration order.
/// </summary>
public static class SerializedMembers
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, SerializedMember[]> Known = [];

    public static SerializedMember[] Of(Type type)
    {
        if (!Known.TryGetValue(type, out var members))
            Known[type] = members = [.. type.BaseType == null ? [] : Of(type.BaseType), .. DeclaredBy(type)];
        return members;
    }

    public static SerializedMember? Find(Type type, string name) => Array.FindLast(Of(type), member => member.Name == name);

    /// <summary>An object to be filled: made by its constructor without parameters, or blank when it has none.</summary>
    public static object CreateInstance(Type type) => type.GetConstructor(Declared, Type.EmptyTypes) != null
        ? Activator.CreateInstance(type, nonPublic: true)!
        : RuntimeHelpers.GetUninitializedObject(type);

    private static IEnumerable<SerializedMember> DeclaredBy(Type type)
    {
        var properties = type.GetProperties(Declared).Where(IsMarked).OrderBy(property => property.MetadataToken).ToList();

        // Only fields have an order, so a property takes the place of its backing field.
        foreach (var field in type.GetFields(Declared).OrderBy(field => field.MetadataToken))
        {
            if (field.Name.StartsWith('<'))
            {
                var property = type.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared);
                if (property != null && (properties.Remove(property) || IsMarked(field)))
                    yield return new SerializedMember(property, field);
            }
            else if (IsMarked(field) || IsPlainData(field))
            {
                yield return new SerializedMember(field);
            }
        }

        foreach (var property in properties)
            yield return new SerializedMember(property, null);
    }

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(SerializedAttribute));

    private static bool IsPlainData(FieldInfo field) =>
        field is { IsPublic: true, IsInitOnly: false, IsSpecialName: false } &&
        !field.IsDefined(typeof(NotSerializedAttribute)) && !field.FieldType.IsAssignableTo(typeof(Delegate));
}
