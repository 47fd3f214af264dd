using System.Reflection;

namespace DrumvaleTools.Core.Extensions;

/// <summary>Copies one component's values into another.</summary>
public static class ComponentX
{
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Copies the members that the common type itself declares. Null, and no change, when the types differ.</summary>
    public static T? CopyFieldsOf<T>(this Component component, T other) where T : Component
    {
        var type = component.GetType();
        if (type != other.GetType())
            return null;

        foreach (var property in type.GetProperties(OwnMembers).Where(property => property.CanWrite))
        {
            try
            {
                property.SetValue(component, property.GetValue(other));
            }
            catch (Exception)
            {
                EngineLog.Error("GetCopyOf error");
            }
        }
        foreach (var field in type.GetFields(OwnMembers))
            field.SetValue(component, field.GetValue(other));
        return (T)component;
    }
}
