namespace DrumvaleTools.Core.Save;

/// <summary>What the save writer and reader must agree on.</summary>
internal static class SaveSchema
{
    public const string TypeKey = "$type";
    public const string IdKey = "$id";
    public const string ReferenceKey = "$ref";

    /// <summary>Assets and scene objects belong to one launch, so references to them are left out of saves.</summary>
    public static bool IsSaved(Type type) => !type.IsAssignableTo(typeof(Asset)) && !type.IsAssignableTo(typeof(SceneEntity));

    /// <returns>The type of an array's or list's items, or null for any other type.</returns>
    public static Type? ItemTypeOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GenericTypeArguments[0]
            : type.GetElementType();

    /// <returns>The type of the values of a map with whole numbers for keys, or null for any other type.</returns>
    public static Type? MappedTypeOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>) &&
        type.GenericTypeArguments[0] == typeof(int)
            ? type.GenericTypeArguments[1]
            : null;

    /// <summary>What a file calls a type; a generic one carries its arguments, as in "Box[Int32]".</summary>
    public static string NameOf(Type type) =>
        type.IsGenericType
            ? $"{type.Name.Split('`')[0]}[{string.Join(',', type.GenericTypeArguments.Select(NameOf))}]"
            : type.Name;

    public static IReadOnlyList<Type> NameableTypes(object record) => (record as SaveData)?.SavedTypes ?? [];
}
