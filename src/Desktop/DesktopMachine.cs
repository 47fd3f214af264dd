using System.IO;
using System.Net.NetworkInformation;
using System.Reflection;

namespace Newel.Desktop;

/// <summary>Fills the engine's seams for play in a window.</summary>
public static class DesktopMachine
{
    public const string BootScene = "scenes/boot";

    private const string SampleFolder = "samples";

    public static Machine For(GameWindow window, IClock clock, string dataFolder) => new()
    {
        Clock = clock,
        DataFolder = dataFolder,
        GameCode = [Assembly.Load("Newel.Game")],
        FirstScene = BootScene,
        Drawing = window.Device,
        DisplaySize = window.PictureSize,
        Device = new DeviceFacts
        {
            MemoryMegabytes = SDL.SDL3.SDL_GetSystemRAM(),
            Platform = SDL.SDL3.SDL_GetPlatform() ?? "Unknown",
            Id = Environment.MachineName,
            AskReachability = () => NetworkInterface.GetIsNetworkAvailable() ? Reachability.Online : Reachability.Offline,
        },
    };

    /// <summary>The content name of a sample scene, or of the game's own first scene when none is asked for.</summary>
    /// <exception cref="LaunchException">There is no such sample.</exception>
    /// <exception cref="ContentException">The samples cannot be listed.</exception>
    public static string FindScene(string? sample)
    {
        if (sample is null)
        {
            return BootScene;
        }

        var content = Machine.FindContentFolder();
        var files = Directory.Exists(Path.Combine(content, SampleFolder)) ? ContentFolder.Files(content, SampleFolder, "*.yaml", nested: false) : [];
        var samples = files.Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal).ToArray();
        return samples.Contains(sample)
            ? $"{SampleFolder}/{sample}"
            : throw new LaunchException($"There is no scene '{MessageText.Quoted(sample)}'. Choose one of: {string.Join(", ", samples)}.");
    }
}
