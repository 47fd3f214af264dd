using System.IO;
using System.Reflection;

namespace Newel.Engine;

/// <summary>The content library. A name is a file's path under the content folder, without its extension.</summary>
public static class Assets
{
    private const string ResourceFolder = "resources/";

    private static readonly Dictionary<string, Asset> Loaded = [];
    private static readonly Dictionary<string, ContentException> Broken = [];
    private static ContentFiles _files = null!;

    /// <summary>How many files are being read now, each for the one before.</summary>
    private static int _reading;

    public static IEnumerable<string> Names => _files.Names;

    /// <summary>Every file that has been read so far.</summary>
    public static IEnumerable<Asset> AllLoaded => Loaded.Values;

    public static bool Exists(string name) => _files.FileOf(name) != null;

    /// <summary>The file of that name, as named under the content folder; null when there is none.</summary>
    internal static string? FileOf(string name) => _files.FileOf(name);

    /// <summary>An asset or, of a template, its root object or a component there.</summary>
    /// <exception cref="ContentException">It is missing, broken or something else.</exception>
    public static T Load<T>(string name) where T : class => (T)Load(name, typeof(T), problem => new ContentException(problem));

    /// <summary>Loads from the resources folder; null when there is no such file.</summary>
    public static T? FindResource<T>(string name) where T : class => Exists(ResourceFolder + name) ? Load<T>(ResourceFolder + name) : null;

    /// <summary>Loads from the resources folder a file that the game cannot start without.</summary>
    /// <exception cref="ContentException">It is missing, broken or something else.</exception>
    public static T RequireResource<T>(string name) where T : class =>
        FindResource<T>(name) ?? throw new ContentException($"{ResourceFolder}{name}{ContentFiles.Yaml}: is missing, and the game cannot start without it");

    /// <summary>The asset of that name if it has been read, or is being read now; null otherwise, without reading it.</summary>
    public static Asset? FindRead(string name) => Loaded.GetValueOrDefault(name);

    public static AssetHandle<T> LoadAsync<T>(AssetReference reference) where T : class => new(reference.Name);

    /// <summary>Loads every file, and lists all that is wrong with any of them.</summary>
    public static IReadOnlyList<string> CheckAll()
    {
        var problems = new List<string>(Clashes);
        foreach (var name in Names)
        {
            try
            {
                Check(name);
            }
            catch (ContentException exception)
            {
                problems.AddRange(exception.Problems);
            }
        }

        return [.. problems.Distinct()];
    }

    /// <summary>Problems with files that differ only in their extension.</summary>
    internal static IReadOnlyList<string> Clashes => _files.Clashes;

    /// <summary>Whether the file has been read, whole or broken.</summary>
    internal static bool IsRead(string name) => Loaded.ContainsKey(name) || Broken.ContainsKey(name);

    /// <summary>Reads the file, unless it is only there to be extended.</summary>
    /// <exception cref="ContentException">It is broken.</exception>
    internal static void Check(string name)
    {
        var file = _files.FileOf(name)!;
        if (Path.GetExtension(file) != ContentFiles.Yaml || _files.ReadYaml(file)["abstract"] == null)
            Load<Asset>(name);
    }

    internal static void Reset(Machine machine)
    {
        Loaded.Clear();
        Broken.Clear();
        _reading = 0;
        _files = new ContentFiles(machine);
    }

    internal static object Load(string name, Type type, Func<string, ContentException> blame)
    {
        if (Broken.TryGetValue(name, out var failure))
            throw failure;

        var asset = Loaded.GetValueOrDefault(name)
            ?? Read(name, _files.FileOf(name) ?? throw blame($"there is no content named '{MessageText.Quoted(name)}'"), blame);
        return (type.IsInstanceOfType(asset) ? asset : asset is Template template ? TreeReader.PartOf(template.Root, type) : null)
               ?? throw blame($"'{MessageText.Quoted(name)}' is a {asset.GetType().Name}{(asset is Template ? " without a" : ", not a")} {type.Name}");
    }

    private static Asset Read(string name, string file, Func<string, ContentException> blame)
    {
        // Each file read for another is read inside its reading, so a long chain of them, such as meshes that each include
        // the next, would run out of stack. The one that refers past the bound is blamed, not the file that it names.
        if (_reading >= ContentBounds.DeepestReading)
        {
            throw blame(
                $"files refer to each other more than {ContentBounds.DeepestReading} deep here, each read for the one before it, the most that they may");
        }

        _reading++;
        try
        {
            // Known before it is filled, so that files can refer to each other.
            void Publish(Asset asset) => (asset.ContentName, Loaded[name]) = (name, asset);

            if (Path.GetExtension(file) == ContentFiles.Yaml)
                ContentReader.ReadFile(_files.ReadYaml(file), Path.GetFileName(name), Publish);
            else
                Publish(Import(file));
            return Loaded[name];
        }
        catch (ContentException exception)
        {
            Loaded.Remove(name);
            Broken[name] = exception;

            // Whoever asked may well go on without it, but the game cannot.
            Runtime.Fail(exception);
            throw;
        }
        finally
        {
            _reading--;
        }
    }

    private static Asset Import(string file)
    {
        var type = TypeCatalog.DerivedFrom<IFileAsset>()
            .FirstOrDefault(type => type.GetCustomAttribute<AssetFileAttribute>()?.Extension == Path.GetExtension(file));
        var asset = Activator.CreateInstance(type ?? throw new ContentException($"{file}:1: unknown kind of file"), nonPublic: true)!;
        var text = _files.ReadText(file);
        try
        {
            ((IFileAsset)asset).Read(text);
            return (Asset)asset;
        }
        catch (Exception exception)
        {
            var line = exception switch
            {
                LineException fault => fault.Line,
                System.Xml.XmlException fault => fault.LineNumber,
                _ => 1,
            };
            // The XML reader, and any other that words its own, quotes whatever it was given whole.
            throw new ContentException($"{file}:{line}: {(exception is LineException ? exception.Message : MessageText.QuotesCut(exception.Message))}");
        }
    }
}
