namespace Newel.Engine;

/// <summary>A scalar, list or mapping of a content file, which knows where it was written.</summary>
public sealed record ContentNode
{
    internal ContentNode(string file, int line, string field) => (File, Line, Field) = (file, line, field);

    public bool IsScalar => Scalar != null;

    public bool IsList => List != null;

    public bool IsMap => Map != null;

    public bool IsNull => IsPlain && Scalar is "" or "~" or "null";

    public string Text => Scalar ?? throw Error("expected a single value");

    public IReadOnlyList<ContentNode> Items => List ?? throw Error("expected a list");

    /// <summary>A key with nothing after it counts as an empty mapping.</summary>
    public IReadOnlyDictionary<string, ContentNode> Entries => Map ?? (Scalar == "" ? [] : throw Error("expected a mapping"));

    internal string File { get; }

    internal int Line { get; }

    /// <summary>The key under which this, or the list that holds it, stands.</summary>
    internal string Field { get; }

    internal string? Scalar { get; init; }

    /// <summary>Whether it is a scalar written without quotes.</summary>
    internal bool IsPlain { get; init; }

    internal List<ContentNode>? List { get; init; }

    internal OrderedDictionary<string, ContentNode>? Map { get; init; }

    /// <summary>Whether it names an object of the same file, as <c>$Body/Head</c> does.</summary>
    internal bool IsReference => IsPlain && Scalar is ['$', ..];

    public ContentNode? this[string key] => Map?.GetValueOrDefault(key);

    /// <summary>
    /// The mapping from which an object of the file being read was filled, so that a load hook can blame the part of the
    /// file at fault rather than the whole; null for an object of another file, or when no file is being read.
    /// </summary>
    public static ContentNode? Of(object read) => ContentReader.Current.NodeOf(read);

    /// <summary>
    /// A problem that a load hook finds with one member of an object, or with one item of it, blamed where the file gives it;
    /// where it does not, the hook's caller blames the object.
    /// </summary>
    public static Exception Refusal(object read, string member, string problem, int? item = null)
    {
        var given = Of(read)?[member];
        var blamed = item is { } index && given?.List?.ElementAtOrDefault(index) is { } one ? one : given;
        return blamed is null ? new FormatException(problem) : blamed.Error(problem);
    }

    /// <summary>Refuses the first item of a member whose key an item before it has, blamed at that item.</summary>
    /// <param name="problem">What is wrong, from the key given twice.</param>
    public static void RefuseRepeated<T, TKey>(
        object read, string member, IReadOnlyList<T> items, Func<T, TKey> key, Func<TKey, string> problem)
    {
        var seen = new HashSet<TKey>();
        for (var i = 0; i < items.Count; i++)
        {
            if (!seen.Add(key(items[i])))
                throw Refusal(read, member, problem(key(items[i])), i);
        }
    }

    /// <summary>Reads this as a value of any type that a serialized member can have.</summary>
    public T As<T>() => (T)ContentReader.Current.Read(this, typeof(T), null)!;

    /// <summary>Reads this as a list of numbers of a length within the limits.</summary>
    public float[] Numbers(int atLeast, int atMost) => List?.Count >= atLeast && List.Count <= atMost
        ? [.. List.Select(item => item.As<float>())]
        : throw Error($"expected a list of {(atLeast == atMost ? atLeast : $"{atLeast} to {atMost}")} numbers");

    public ContentException Error(string problem) => new($"{File}:{Line}: {(Field == "" ? "" : $"{MessageText.Quoted(Field)}: ")}{problem}");

    public override string ToString() => $"{File}:{Line}";
}
