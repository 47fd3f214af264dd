using System.Diagnostics;
using System.IO;
using System.Reflection;

namespace Newel.Playtest;

/// <summary>
/// Runs one of the trials' players in a process of its own, and kills it past a memory or a time limit, so that no launch can
/// take the machine or hold the trial.
/// </summary>
internal static class PlayerLaunch
{
    private static readonly TimeSpan Look = TimeSpan.FromMilliseconds(100);

    /// <param name="arguments">The playtest verb and its options, such as <c>faults content-player --content DIR</c>.</param>
    /// <returns>The exit status, none when the player was killed; what it printed; and its highest resident memory.</returns>
    public static (int? Exit, List<string> Output, List<string> Errors, long Peak, bool IsOverMemory) Run(
        IEnumerable<string> arguments, long memoryLimit, TimeSpan longest)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);

        var (output, errors) = (new List<string>(), new List<string>());
        using var child = Process.Start(start)!;
        child.OutputDataReceived += (_, line) => Keep(output, line.Data);
        child.ErrorDataReceived += (_, line) => Keep(errors, line.Data);
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();

        var (peak, isOverMemory) = (0L, false);
        var watch = Stopwatch.StartNew();
        while (!child.WaitForExit(Look))
        {
            var (resident, highest) = Memory(child.Id);
            peak = Math.Max(peak, highest);
            isOverMemory = resident >= memoryLimit || highest >= memoryLimit;
            if (isOverMemory || watch.Elapsed > longest)
            {
                child.Kill(entireProcessTree: true);
                child.WaitForExit();
                lock (errors)
                    return (null, output, [.. errors], peak, isOverMemory);
            }
        }

        child.WaitForExit();
        lock (errors)
            return (child.ExitCode, output, [.. errors], peak, false);
    }

    /// <returns>The resident memory of the process now, and at its highest so far; 0 once it has gone.</returns>
    public static (long Resident, long Highest) Memory(int process)
    {
        try
        {
            var (resident, highest) = (0L, 0L);
            foreach (var line in File.ReadLines($"/proc/{process}/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                    resident = Kilobytes(line) * 1024;
                else if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    highest = Kilobytes(line) * 1024;
            }

            return (resident, highest);
        }
        catch (IOException)
        {
            return (0, 0);
        }
    }

    private static void Keep(List<string> lines, string? line)
    {
        if (line is null)
            return;
        lock (lines)
            lines.Add(line);
    }

    private static long Kilobytes(string line) => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
}
