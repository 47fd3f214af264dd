using System.CommandLine;
using System.IO;
using System.Reflection;

namespace Newel.Playtest;

/// <summary>Loads every content file, without a window or a scene, and prints each mistake as file, line and reason.</summary>
/// <remarks>A broken file that the game reads before its first scene stops the start, and is told alone as it does.</remarks>
internal sealed class CheckVerb : Command
{
    public CheckVerb()
        : base("check", "Loads every content file and prints each mistake as file:line: what is wrong.") => SetAction(_ => Run());

    private static int Run()
    {
        var data = Directory.CreateTempSubdirectory("newel-");
        try
        {
            Runtime.Start(new Machine
            {
                Clock = new SteppedClock(),
                DataFolder = data.FullName,
                GameCode = [Assembly.Load("Newel.Game")],
                QuitsIfStartFails = true,
            });
            if (Runtime.ContentFault is { } startFault)
            {
                Runtime.Shutdown();
                throw startFault;
            }

            var problems = Assets.CheckAll();
            var files = Assets.Names.Count();
            Runtime.Shutdown();

            foreach (var problem in problems)
                Console.Error.WriteLine(problem);
            if (problems.Count > 0)
                return 1;

            Console.WriteLine($"All {files} content files load.");
            return 0;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
