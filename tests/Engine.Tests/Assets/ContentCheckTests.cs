using System.IO;

namespace Newel.Tests;

public class ContentCheckTests
{
    /// <summary>
    /// Nine files, two of them read before the check begins: four unread files a frame, whatever play has read, and one full
    /// collection on the frame that reads the last, none before or after.
    /// </summary>
    [Fact]
    public void The_check_reads_four_unread_files_a_frame_then_collects_once()
    {
        var files = Enumerable.Range(1, 9).Select(i => ($"probe_{i}", $"{{type: ProbeSettings, Number: {i}}}"));
        var noFolder = Path.Combine(Path.GetTempPath(), "newel-no-content");
        using var engine = new TestEngine(files, configure: machine => machine with { ContentFolder = noFolder, ChecksAllContent = true });
        Assets.Load<ProbeSettings>("probe_2");
        Assets.Load<ProbeSettings>("probe_5");

        // What the tests before this one left for the collector is collected first, so that the count is the check's own.
        GC.Collect();
        ContentCheck.Begin();
        var collections = GC.CollectionCount(GC.MaxGeneration);
        var frames = new List<(int Read, int Collections)>();
        for (var frame = 0; frame < 4; frame++)
        {
            engine.Step();
            frames.Add((Assets.AllLoaded.Count(), GC.CollectionCount(GC.MaxGeneration) - collections));
        }

        Assert.Equal([(6, 0), (9, 1), (9, 1), (9, 1)], frames);
        engine.AssertNoErrors();
    }
}
