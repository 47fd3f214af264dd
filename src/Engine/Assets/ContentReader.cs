/*
 * Turns a parsed content file into live objects by reflection. ReadFile gives each file its own
 * reader and runs ReadRoot, which creates the asset or tree, publishes it and has it filled; Fill
 * and Read then call each other down the nested values. Attempt gathers failures in _problems, and
 * ReadFile throws them together at the end. Load hooks wait in _hooks until the filling is done.
 */
using System.Collections;
using System.Reflection;

namespace Newel.Engine;

/// <summary>Reads one file into objects. It goes on after a problem, so that all of them are reported together.</summary>
internal sealed class ContentReader
{
    /// <summary>
    /// Null is stored for a type without a short form, so its interfaces are searched only once.
    /// </summary>
    private static readonly Dictionary<Type, MethodInfo?> ShortForms = [];

    private readonly List<string> _problems = [];
    private readonly List<(ILoadHook Hook, ContentNode Node)> _hooks = [];
    private readonly Dictionary<object, ContentNode> _filledFrom = new(ReferenceEqualityComparer.Instance);
    private TreeReader? _tree;

    /// <summary>The reader of the file that is being read; files load each other.</summary>
    public static ContentReader Current { get; private set; } = new();

    /// <summary>
    /// Loads can nest, because Read may call Assets.Load while a file is half read. The finally
    /// block therefore puts the outer reader back even when reading throws. Repeated messages are
    /// reported once.
    /// </summary>
    public static void ReadFile(ContentNode root, string name, Action<Asset> publish)
    {
        if (root["abstract"] != null)
            throw root.Error("this file can only be used as a base");

        var (outer, reader) = (Current, new ContentReader());
        Current = reader;
        try
        {
            reader.ReadRoot(root, name, publish);
        }
        finally
        {
            Current = outer;
        }

        if (reader._problems.Count > 0)
            throw new ContentException([.. reader._problems.Distinct()]);
    }

    /// <param name="existing">The member's default. A mapping changes only the members of it that it names.</param>
    public object? Read(ContentNode node, Type type, object? existing)
    {
        // A null without text keeps the default, while one that is written out clears the member.
        if (node.IsNull && (!type.IsValueType || Nullable.GetUnderlyingType(type) != null))
            return node.Text == "" ? existing : null;

        type = Nullable.GetUnderlyingType(type) ?? type;
        if (PlainValues.TryRead(node, type) is { } plain)
            return plain;
        // DoNotWrapExceptions lets a ContentException reach Attempt as itself, with all its
        // problems; wrapped, it would shrink to one message at this node.
        if (!node.IsMap && ShortFormOf(type) is { } shortForm)
            return shortForm.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [node], null);
        if (node.IsReference && !type.IsValueType)
            return _tree?.Resolve(node, type) ?? throw node.Error("only templates and scenes can refer to objects");
        if (type.IsArray || IsGeneric(type, typeof(List<>)))
            return ReadList(node, type);
        if (IsGeneric(type, typeof(Dictionary<,>)))
            return ReadMap(node, type);
        // A SceneEntity is always loaded by name. An asset or interface is loaded only from a
        // scalar; a mapping describes it in place and goes on to ReadObject.
        if (type.IsAssignableTo(typeof(SceneEntity)) || (node.IsScalar && (type.IsInterface || type.IsAssignableTo(typeof(Asset)))))
            return Assets.Load(node.Text, type, node.Error);

        return ReadObject(node, type, existing);
    }

    /// <summary>The mapping from which an object was filled, if this reader filled it.</summary>
    public ContentNode? NodeOf(object read) => _filledFrom.GetValueOrDefault(read);

    /// <summary>Notes the mapping that an object of a tree was built from, which <see cref="Fill"/> does for the rest.</summary>
    public void BuiltFrom(object read, ContentNode node) => _filledFrom[read] = node;

    /// <summary>Sets the members that the mapping names.</summary>
    public void Fill(object target, ContentNode node)
    {
        var type = target.GetType();
        if (!type.IsValueType)
            _filledFrom[target] = node;
        var problemsBefore = _problems.Count;
        foreach (var (key, value) in node.Entries)
        {
            // Each key is tried by itself, so a bad one does not hide those after it. The limit is
            // checked before Set, so a refused value is never stored.
            Attempt(value, () =>
            {
                if (SerializedMembers.Find(type, key) is { } member)
                {
                    var read = Read(value, member.Type, member.Get(target));
                    member.Limit?.Check(value, read);
                    member.Set(target, read);
                }
                else if (key == "name" && target is Asset asset)
                {
                    asset.Name = value.Text;
                }
                else if (key != "type")
                {
                    throw value.Error($"{type.Name} has no such field; {FieldHint(target, key)}");
                }
            });
        }

        // Problems of nested values count too. A member that failed to read may still be null, and
        // calling it missing would report one mistake twice. The object's hook is not queued
        // either.
        if (_problems.Count > problemsBefore)
            return;

        foreach (var member in SerializedMembers.Of(type).Where(member => member.Get(target) == null && member.IsRequired))
            _problems.AddRange(node.Error($"{type.Name} needs a value for {member.Name}").Problems);
        foreach (var member in SerializedMembers.Of(type).Where(member => member.RefusesEmpty && member.Get(target) is ICollection { Count: 0 }))
        {
            var problem = node[member.Name]?.Error("the list is empty, and must hold at least one item")
                ?? node.Error($"{type.Name} needs at least one item in {member.Name}");
            _problems.AddRange(problem.Problems);
        }

        if (target is ILoadHook hook)
            _hooks.Add((hook, node));
    }

    /// <summary>Does one piece of the reading, and notes its failure as a problem at the node.</summary>
    public void Attempt(ContentNode node, Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            // The problems of a ContentException are kept as they are; any other exception becomes
            // one problem at this node, with the message of its innermost cause.
            _problems.AddRange((exception as ContentException ?? node.Error(exception.GetBaseException().Message)).Problems);
        }
    }

    /// <summary>The field meant by a misspelt key, when one is near enough to it, or else all the fields that content may set.</summary>
    private static string FieldHint(object target, string key)
    {
        var fields = SerializedMembers.Of(target.GetType()).Select(member => member.Name).Distinct().ToList();
        if (target is Asset)
            fields.Add("name");

        return KeyHint(fields, key, "fields");
    }

    /// <summary>The name meant by a misspelt key, when one is near enough to it, or else all that it could be.</summary>
    internal static string KeyHint(IReadOnlyList<string> names, string key, string kind)
    {
        // A match that differs only in case wins outright. Otherwise a third of the key's length
        // may be wrong, but at least one letter: Cuont allows 5 / 3 = 1, and Count is one swap
        // away. If nothing is that near, the default tuple has a null Name and all names are
        // listed.
        var nearest = names.FirstOrDefault(name => name.Equals(key, StringComparison.OrdinalIgnoreCase))
            ?? names.Select(name => (Name: name, Distance: EditDistance(name.ToLowerInvariant(), key.ToLowerInvariant())))
                .Where(candidate => candidate.Distance <= Math.Max(1, key.Length / 3))
                .OrderBy(candidate => candidate.Distance)
                .FirstOrDefault().Name;
        return nearest != null ? $"did you mean {nearest}?"
            : names.Count == 0 ? $"it has no {kind}" : $"its {kind} are {string.Join(", ", names)}";
    }

    /// <summary>
    /// How many letters must be added, removed or changed, or pairs of neighbours swapped, to turn one word into the other.
    /// </summary>
    private static int EditDistance(string from, string to)
    {
        // Row 0 starts as 0, 1, 2 and so on, the cost of adding letters to an empty word. The
        // zeros in beforePrevious are never used: it is first read at i = 2, when it holds row 0.
        var (beforePrevious, previous) = (new int[to.Length + 1], Enumerable.Range(0, to.Length + 1).ToArray());
        for (var i = 1; i <= from.Length; i++)
        {
            var current = new int[to.Length + 1];
            current[0] = i;
            for (var j = 1; j <= to.Length; j++)
            {
                var changed = previous[j - 1] + (from[i - 1] == to[j - 1] ? 0 : 1);
                current[j] = Math.Min(Math.Min(current[j - 1], previous[j]) + 1, changed);

                // A slip of the fingers: "Cuont" for "Count".
                if (i > 1 && j > 1 && from[i - 1] == to[j - 2] && from[i - 2] == to[j - 1])
                    current[j] = Math.Min(current[j], beforePrevious[j - 2] + 1);
            }

            (beforePrevious, previous) = (previous, current);
        }

        return previous[to.Length];
    }

    private static bool IsGeneric(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    private static MethodInfo? ShortFormOf(Type type)
    {
        if (!ShortForms.TryGetValue(type, out var read))
        {
            // The interface must be closed over the type itself, so a class that only inherits it
            // from a base does not match. Interfaces are left out because GetInterfaceMap refuses
            // them.
            var role = type.GetInterfaces().FirstOrDefault(role => IsGeneric(role, typeof(IContentValue<>)) && role.GenericTypeArguments[0] == type);
            ShortForms[type] = read = role == null || type.IsInterface ? null : type.GetInterfaceMap(role).TargetMethods[0];
        }

        return read;
    }

    private void ReadRoot(ContentNode root, string name, Action<Asset> publish)
    {
        if (root["type"] is { } typeName)
        {
            var asset = (Asset)SerializedMembers.CreateInstance(TypeCatalog.Resolve(typeName.Text, typeof(Asset), typeName));
            // The asset is handed over still unfilled, before Fill can load other files.
            publish(asset);
            Fill(asset, root);
        }
        else
        {
            _tree = new TreeReader(this);
            var top = _tree.Build(root, name);
            publish(root["objects"] != null ? new SceneFile(top) : new Template(top));
            _tree.FillComponents();
        }

        // Hooks run only after a reading without problems, and the first to fail ends the loop.
        for (var i = 0; i < _hooks.Count && _problems.Count == 0; i++)
            Attempt(_hooks[i].Node, _hooks[i].Hook.OnLoaded);
    }

    private object ReadObject(ContentNode node, Type declared, object? existing)
    {
        if (!node.IsMap)
            throw node.Error($"expected a mapping with the fields of {declared.Name}");

        // A declared type with its own member called type keeps that key for itself. Without the
        // key, an abstract class or interface takes the class of the default value.
        var type = node["type"] is { } name && SerializedMembers.Find(declared, "type") == null
            ? TypeCatalog.Resolve(name.Text, declared, name)
            : declared.IsAbstract ? existing?.GetType() : declared;
        if (type == null)
            throw node.Error($"say which kind of {declared.Name} this is, with 'type:'");

        // A default of the same class is filled in place, so members that the mapping leaves out
        // keep their values. Shared instances are replaced instead: filling Curve.Linear would
        // change it for everyone who uses it.
        var target = existing?.GetType() == type && existing is not Asset && !type.IsDefined(typeof(SharedByClonesAttribute))
            ? existing
            : SerializedMembers.CreateInstance(type);
        if (target is Asset inline)
            inline.Name = node.Field;
        Fill(target, node);
        return target;
    }

    private IList ReadList(ContentNode node, Type type)
    {
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var items = Array.CreateInstance(itemType, node.Items.Count);
        foreach (var (index, item) in node.Items.Index())
            Attempt(item, () => items.SetValue(Read(item, itemType, null), index));
        return type.IsArray ? items : (IList)Activator.CreateInstance(type, items)!;
    }

    private IDictionary ReadMap(ContentNode node, Type type)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var (key, value) in node.Entries)
        {
            // The key becomes a scalar node, so it is read by the same rules as a value. Keys that
            // read as equal overwrite each other: as int keys, 1 and 01 leave only the later
            // entry.
            var keyNode = value with { Scalar = key, IsPlain = true, List = null, Map = null };
            Attempt(value, () => map[Read(keyNode, type.GenericTypeArguments[0], null)!] = Read(value, type.GenericTypeArguments[1], null));
        }

        return map;
    }
}
