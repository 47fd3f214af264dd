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
    // As the game tells it: broken content by its first problem, in one line, for the others are told once it is mended.
    Console.Error.WriteLine(exception is ContentException { Problems: [var first, ..] } ? first : exception.Message);
    return 1;
}
