/*
 * Inspects a component type by reflection once and keeps the answer for all its instances.
 */
using System.Reflection;

namespace Newel.Engine;

/// <summary>Which repeated hooks a component type overrides, so that the others cost nothing.</summary>
internal sealed record HookSet(int Order, bool Start, bool PhysicsStep, bool Frame, bool AfterFrame)
{
    private static readonly Dictionary<Type, HookSet> Known = [];

    public static HookSet Of(Type type)
    {
        if (!Known.TryGetValue(type, out var hooks))
            Known[type] = hooks = Inspect(type);
        return hooks;
    }

    private static HookSet Inspect(Type type)
    {
        var order = type.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0;
        return new HookSet(order, Has("OnStart"), Has("OnPhysicsStep"), Has("OnFrame"), Has("OnAfterFrame"));

        // The lookup finds the most derived version, so a hook counts as overridden when its
        // declaring type is not Component. The names must match Component's parameterless methods:
        // an unknown one would count as overridden.
        bool Has(string hook) =>
            type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
    }
}
