using System.Reflection;

namespace Newel.Engine;

/// <summary>Says which program, and which build of it, is running.</summary>
public static class AppInfo
{
    public const string ProductName = "Newel";
    public const string Identifier = "games.newel.newel";
    public const string Company = "Newel Games";

    private static readonly Assembly Build = typeof(AppInfo).Assembly;

    public static string Version { get; } = Build.GetName().Version!.ToString(3);

    /// <summary>The engine ships with the game and shares its version.</summary>
    public static string EngineVersion => Version;

    /// <summary>Differs between any two builds of different code.</summary>
    public static string BuildId { get; } = Build.ManifestModule.ModuleVersionId.ToString("N");
}
