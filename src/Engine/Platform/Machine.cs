using System.IO;
using System.Reflection;

namespace Newel.Engine;

/// <summary>Everything through which the engine reaches the world outside. A window fills it one way, a test another.</summary>
public sealed record Machine
{
    public required IClock Clock { get; init; }

    /// <summary>Where saves, preferences and the log are kept.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Absent without a window.</summary>
    public IDrawingDevice? Drawing { get; init; }

    /// <summary>Whether the developer overlay was asked for.</summary>
    public bool WantsDebugger { get; init; }

    /// <summary>
    /// Whether all the content is read soon after the start (see <see cref="ContentCheck"/>), so that a broken file anywhere ends
    /// the game at once. A player's launch wants that; a test or a bot reads only what it plays.
    /// </summary>
    public bool ChecksAllContent { get; init; }

    /// <summary>
    /// Whether an exception before the game is ready for the player ends it (see <see cref="Runtime.MarkStarted"/>), as broken
    /// content does. A player's launch wants that, rather than a window that never moves on; a test looks at what was logged.
    /// </summary>
    public bool QuitsIfStartFails { get; init; }

    public IFileStore Files { get; init; } = new DiskFileStore();

    public string ContentFolder { get; init; } = FindContentFolder();

    /// <summary>Content given as text, by file name with extension; it hides the folder's file of the same name.</summary>
    public IReadOnlyDictionary<string, string> InlineContent { get; init; } = new Dictionary<string, string>();

    /// <summary>The assemblies, besides the engine's, that hold components, assets and start-up hooks.</summary>
    public IReadOnlyList<Assembly> GameCode { get; init; } = [];

    /// <summary>The content name of the scene to open; an empty scene when null.</summary>
    public string? FirstScene { get; init; }

    public int Seed { get; init; }

    public DeviceFacts Device { get; init; } = new();

    /// <summary>The size of the picture at the start, in pixels.</summary>
    public (int Width, int Height) DisplaySize { get; init; } = (540, 960);

    /// <summary>Without one the game runs silent.</summary>
    public ISoundDevice? Sound { get; init; }

    /// <summary>The nearest "content" folder at or above the program: beside it when published, else the checkout's.</summary>
    public static string FindContentFolder()
    {
        for (var folder = AppContext.BaseDirectory; folder != null; folder = Path.GetDirectoryName(folder))
        {
            var candidate = Path.Combine(folder, "content");
            if (Directory.Exists(candidate))
                return candidate;
        }

        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
