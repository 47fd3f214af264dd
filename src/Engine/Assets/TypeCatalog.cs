/*
 * Gathers the types of the engine's and the game's assemblies once and serves scans, start-up
 * hooks and name lookups from that one snapshot. Reset rebuilds the list, the name index and the
 * hooks together, and has to come before RunStartupHooks, whose table is null until then. Resolve
 * goes from the name index to the candidates that fit, and reports none or too many as an error at
 * the content node.
 */
using System.Reflection;

namespace Newel.Engine;

/// <summary>The types of the engine and the game: for start-up scans, and for the type names in content.</summary>
public static class TypeCatalog
{
    private static Assembly[] _assemblies = [];
    private static Type[] _types = [];
    private static ILookup<string, Type> _byName = _types.ToLookup(type => type.Name);
    private static ILookup<StartupPhase, Action>? _startupHooks;

    public static IReadOnlyList<Type> All => _types;

    /// <summary>The concrete types that are a <typeparamref name="T"/>, in declaration order.</summary>
    public static IEnumerable<Type> DerivedFrom<T>() => _types.Where(type => IsConcrete(type, typeof(T)));

    internal static void Reset(IEnumerable<Assembly> gameCode)
    {
        Assembly[] assemblies = [.. gameCode.Prepend(typeof(TypeCatalog).Assembly).Distinct()];
        // The same assemblies in the same order keep the present tables, which spares a new scan
        // by reflection.
        if (assemblies.SequenceEqual(_assemblies))
            return;

        _assemblies = assemblies;
        _types = [.. assemblies.SelectMany(assembly => assembly.GetTypes()).Where(type => !type.Name.StartsWith('<'))];
        _byName = _types.ToLookup(type => type.Name);
        // A marked method must take no parameters and return nothing, or binding it to an Action
        // throws here.
        _startupHooks = _types
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(method => method.IsDefined(typeof(StartupAttribute)))
            .ToLookup(method => method.GetCustomAttribute<StartupAttribute>()!.Phase, method => method.CreateDelegate<Action>());
    }

    internal static void RunStartupHooks(StartupPhase phase)
    {
        // A phase without hooks gives an empty sequence. A ContentException leaves the loop and
        // skips the remaining hooks; others are logged and the next hook runs.
        foreach (var hook in _startupHooks![phase])
        {
            try
            {
                hook();
            }
            catch (Exception exception) when (exception is not ContentException)
            {
                EngineLog.Exception(exception);
            }
        }
    }

    /// <summary>The type that content names, with as much of its namespace in front as it takes to tell it from others.</summary>
    internal static Type Resolve(string name, Type expected, ContentNode where)
    {
        // "Engine.SoundSource" is looked up as "SoundSource", then kept because
        // ".Newel.Engine.SoundSource" ends with ".Engine.SoundSource". The leading dots make only
        // whole segments match, so "gine.SoundSource" finds nothing.
        var candidates = _byName[name[(name.LastIndexOf('.') + 1)..]]
            .Where(type => IsConcrete(type, expected) && $".{FullName(type)}".EndsWith($".{name}", StringComparison.Ordinal))
            .ToArray();

        // An exact full name wins over longer ones: with A.Door and B.A.Door, "A.Door" means the
        // first, while "Door" is refused.
        return candidates switch
        {
            [] => throw where.Error($"there is no {expected.Name} type named '{MessageText.Quoted(name)}'"),
            [var only] => only,
            _ => Array.Find(candidates, type => FullName(type) == name)
                 ?? throw where.Error($"'{MessageText.Quoted(name)}' could be {string.Join(" or ", candidates.Select(FullName))}"),
        };

        static string FullName(Type type) => type.FullName!.Replace('+', '.');
    }

    private static bool IsConcrete(Type type, Type expected) =>
        type is { IsAbstract: false, ContainsGenericParameters: false } && type.IsAssignableTo(expected);
}
