using System.CommandLine;
using Newel.Desktop;
using Newel.Playtest;

RootCommand root = new("Checks, plays, photographs and measures the game.")
{
    new CheckVerb(),
    new PlayVerb(),
    new SkillsVerb(),
    new MonkeyVerb(),
    new ShotsVerb(),
    new ShotVerb(),
    new BenchVerb(),
    new FaultsVerb(),
    new WorstVerb(),
};

try
{
    return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception exception) when (exception is LaunchException or ContentException or StuckException)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
