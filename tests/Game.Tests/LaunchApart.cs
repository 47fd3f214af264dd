using System.Diagnostics;
using System.IO;
using System.Runtime.CompilerServices;

namespace Newel.Tests;

/// <summary>
/// Launches the game on a content folder in a process of its own, held to a time and a memory of its own: content that a
/// missing bound would let hold the game for good, take all memory or overflow the stack then ends only that process, and
/// the test that asked fails by name.
/// </summary>
internal static class LaunchApart
{
    private const string FolderVariable = "NEWEL_TESTS_LAUNCH_APART";

    private static readonly TimeSpan Longest = TimeSpan.FromSeconds(60);

    /// <summary>Far more than a launch takes, and far less than the machine has.</summary>
    private const long MostBytes = 1L << 30;

    /// <returns>The fault that the launch ended with, or else how it ended.</returns>
    public static string FaultOf(string folder)
    {
        var said = folder + ".said";
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(LaunchApart).Assembly.Location);
        start.Environment[FolderVariable] = folder;
        start.Environment["DOTNET_GCHeapHardLimit"] = $"0x{MostBytes:x}";

        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        _ = child.StandardOutput.ReadToEndAsync();
        try
        {
            if (!child.WaitForExit(Longest))
            {
                child.Kill(entireProcessTree: true);
                child.WaitForExit();
                return $"the launch did not end within {Longest.TotalSeconds} s";
            }

            var lines = errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            return File.Exists(said)
                ? File.ReadAllText(said)
                : $"the launch ended with exit status {child.ExitCode}, having said {lines.Length} lines: {lines.FirstOrDefault()}";
        }
        finally
        {
            File.Delete(said);
        }
    }

    /// <summary>In the process that <see cref="FaultOf"/> starts, launches before any test runs, and ends.</summary>
    [ModuleInitializer]
    internal static void LaunchIfAsked()
    {
        if (Environment.GetEnvironmentVariable(FolderVariable) is not { } folder)
            return;

        string fault;
        try
        {
            fault = ContentTests.FaultOfLaunch(machine => machine with { ContentFolder = folder, ChecksAllContent = true, QuitsIfStartFails = true }).Message;
        }
        catch (Exception exception)
        {
            fault = $"the launch threw {exception.GetType().Name}: {exception.Message}";
        }

        File.WriteAllText(folder + ".said", fault);
        Environment.Exit(0);
    }
}
