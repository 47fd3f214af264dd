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

    public static IReadOnlyList<Type> NameableTypes(object record) => (record as SaveData)?.SavedTypes ?? [];
}
