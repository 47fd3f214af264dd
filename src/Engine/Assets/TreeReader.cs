namespace Newel.Engine;

/// <summary>Reads the objects of a template or scene: first all of them, then the components' fields, which may refer to any.</summary>
internal sealed class TreeReader(ContentReader reader)
{
    /// <summary>What an object's mapping may hold, as <see cref="Apply"/> reads it.</summary>
    private static readonly string[] ObjectKeys =
        ["name", "tag", "layer", "active", "position", "rotation", "scale", "rect", "components", "children", "objects"];

    private readonly Dictionary<string, SceneObject> _objects = [];
    private readonly List<(Component Component, string Key, ContentNode Node)> _components = [];
    private SceneObject? _filling;

    /// <summary>The object itself or its first component of the type, whichever the type asks for.</summary>
    public static object? PartOf(SceneObject owner, Type type) =>
        type.IsInstanceOfType(owner) ? owner : owner.Components.FirstOrDefault(type.IsInstanceOfType);

    public SceneObject Build(ContentNode node, string name) => Build(node, name, "", null);

    public void FillComponents()
    {
        foreach (var (component, _, node) in _components)
        {
            _filling = component.Owner;
            reader.Attempt(node, () => reader.Fill(component, node));
        }
    }

    /// <summary>
    /// <c>$</c> is the root, <c>$.</c> the component's own object, and <c>$Body/Head</c> a path, which may skip levels where that
    /// leaves no doubt. <c>:Key</c> at the end picks one of several components.
    /// </summary>
    public object Resolve(ContentNode reference, Type type)
    {
        var parts = reference.Text[1..].Split(':', 2);
        var path = "";
        foreach (var step in parts[0].Split('/', StringSplitOptions.RemoveEmptyEntries))
            path = step == "." ? _objects.First(entry => entry.Value == _filling).Key : Descend(path, step, reference);

        var owner = _objects[path];
        var found = parts is [_, var key]
            ? _components.Find(entry => entry.Component.Owner == owner && entry.Key == key).Component
            : PartOf(owner, type);
        return type.IsInstanceOfType(found) ? found : throw reference.Error($"'{MessageText.Quoted(reference.Text)}' has no {type.Name}");
    }

    /// <summary>Writing <c>~</c> for an inherited child or component leaves it out.</summary>
    private static IEnumerable<KeyValuePair<string, ContentNode>> Present(ContentNode map) =>
        map.Entries.Where(entry => !entry.Value.IsNull || entry.Value.Text == "");

    private string Descend(string path, string step, ContentNode reference)
    {
        if (_objects.ContainsKey($"{path}/{step}"))
            return $"{path}/{step}";

        var matches = _objects.Keys
            .Where(key => key.StartsWith($"{path}/", StringComparison.Ordinal) && key.EndsWith($"/{step}", StringComparison.Ordinal))
            .ToArray();
        return matches is [var only]
            ? only
            : throw reference.Error($"'{MessageText.Quoted(reference.Text)}' names {(matches.Length == 0 ? "no object" : string.Join(" or ", matches))}");
    }

    private SceneObject Build(ContentNode node, string name, string path, SceneObject? parent)
    {
        var transform = node["rect"] != null ? new UiRect() : new Transform();
        var built = new SceneObject(name, transform, isActiveSelf: true) { Layer = parent?.Layer ?? 0 };
        transform.AttachTo(parent?.Transform);
        _objects[path] = built;
        reader.BuiltFrom(built, node);

        // Children last, since they inherit the layer.
        foreach (var (key, value) in node.Entries.OrderBy(entry => entry.Key is "children" or "objects"))
            reader.Attempt(value, () => Apply(built, key, value, path));
        return built;
    }

    private void Apply(SceneObject target, string key, ContentNode value, string path)
    {
        switch (key)
        {
            case "name":
                target.Name = value.Text;
                break;
            case "tag":
                target.Tag = value.Text;
                break;
            case "layer":
                target.Layer = LayerMask.ReadLayer(value);
                break;
            case "active":
                target.SetActive(value.As<bool>());
                break;
            case "position":
                target.Transform.LocalPosition = value.As<Vector3>();
                break;
            case "rotation":
                target.Transform.LocalRotation = value.As<Quaternion>();
                break;
            case "scale":
                target.Transform.LocalScale = value.As<Vector3>();
                break;
            case "rect":
                value.As<RectPlacement?>()?.ApplyTo(target.Rect);
                break;
            case "components":
                foreach (var (name, fields) in Present(value))
                    reader.Attempt(fields, () => _components.Add((target.Add(ComponentType(name, fields)), name, fields)));
                break;
            case "children" or "objects":
                foreach (var (name, child) in Present(value))
                    reader.Attempt(child, () => Build(child, name, $"{path}/{name}", target));
                break;
            default:
                var hint = ContentReader.KeyHint(ObjectKeys, key, "keys");
                throw value.Error($"an object has no such key (an asset needs a 'type:'); {hint}");
        }

        // "Collider#2" is a second component of the same type.
        static Type ComponentType(string name, ContentNode where) => TypeCatalog.Resolve(name.Split('#')[0], typeof(Component), where);
    }
}
