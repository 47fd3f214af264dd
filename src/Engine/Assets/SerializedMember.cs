using System.Reflection;

namespace Newel.Engine;

/// <summary>One serialized field or property.</summary>
public sealed class SerializedMember
{
    private static readonly NullabilityInfoContext Nullability = new();

    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;
    private bool? _isRequired;

    internal SerializedMember(FieldInfo field) =>
        (_field, Name, Type, Limit, RefusesEmpty) =
            (field, field.Name, field.FieldType, field.GetCustomAttribute<LimitAttribute>(), field.IsDefined(typeof(NotEmptyAttribute)));

    internal SerializedMember(PropertyInfo property, FieldInfo? backingField) =>
        (_property, _field, Name, Type, Limit, RefusesEmpty) = (property, backingField, property.Name, property.PropertyType,
            property.GetCustomAttribute<LimitAttribute>() ?? backingField?.GetCustomAttribute<LimitAttribute>(),
            property.IsDefined(typeof(NotEmptyAttribute)) || backingField?.IsDefined(typeof(NotEmptyAttribute)) == true);

    public string Name { get; }

    public Type Type { get; }

    /// <summary>Whether it refers to an asset, object or component and is declared never to be null.</summary>
    internal bool IsRequired => _isRequired ??=
        (Type.IsAssignableTo(typeof(Asset)) || Type.IsAssignableTo(typeof(SceneEntity))) &&
        (_property != null ? Nullability.Create(_property) : Nullability.Create(_field!)).ReadState == NullabilityState.NotNull;

    /// <summary>The numbers that content may give it, or null when any will do. Saves and clones do not ask.</summary>
    internal LimitAttribute? Limit { get; }

    /// <summary>Whether content must give it at least one item.</summary>
    internal bool RefusesEmpty { get; }

    public object? Get(object target) => _field != null ? _field.GetValue(target) : _property!.GetValue(target);

    /// <summary>A property with a backing field of its own is set through that field: its setter is for a living object.</summary>
    public void Set(object target, object? value)
    {
        if (_field != null)
            _field.SetValue(target, value);
        else
            _property!.SetValue(target, value);
    }
}
