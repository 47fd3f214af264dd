using System.Runtime;

namespace Newel.Engine;

/// <summary>
/// Reads, a few files a frame, all the content that nothing has read yet, so that a broken file ends the game soon after it
/// starts and not when play reaches it, if ever. The number of files a frame is fixed, so that a seeded run repeats.
/// </summary>
public static class ContentCheck
{
    private const int FilesPerFrame = 4;

    private static Queue<string>? _unread;

    /// <summary>
    /// Starts the check, once a run, if the machine asks for it. Best called when the game waits for the player, as on its home
    /// screen: every file read makes a frame longer, and so does the collection that follows the last.
    /// </summary>
    public static void Begin()
    {
        if (!Runtime.Machine.ChecksAllContent || _unread != null)
            return;

        _unread = new Queue<string>(Assets.Names);
        FrameLoop.Add(FrameStage.First, ReadSome);
        if (Assets.Clashes.Count > 0)
            Runtime.Fail(new ContentException(Assets.Clashes));
    }

    private static void ReadSome()
    {
        if (_unread!.Count == 0)
            return;

        // Files that play has read already cost nothing, and do not count.
        for (var read = 0; read < FilesPerFrame && _unread.TryDequeue(out var name);)
        {
            if (Assets.IsRead(name))
                continue;

            read++;
            try
            {
                Assets.Check(name);
            }
            catch (ContentException fault)
            {
                Runtime.Fail(fault);
            }
            catch (Exception exception)
            {
                // Play has not come to the file, and it is the file that made it: short of memory, or anything else, the
                // game cannot go on to a point where play reads it.
                Runtime.Fail(new ContentException($"{Assets.FileOf(name)}: cannot be read: {exception.GetBaseException().Message}"));
            }
        }

        if (_unread.Count == 0)
            CollectWhatReadingLeft();
    }

    /// <summary>
    /// Reading leaves behind far more than it keeps, much of it aged, by the collections that came meanwhile, into generations
    /// that are seldom collected; and the large objects' heap, swept without compacting, keeps its pages. One compacting
    /// collection of everything gives that memory back at once, and not after the play that follows.
    /// </summary>
    private static void CollectWhatReadingLeft()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    [Startup(StartupPhase.Reset)]
    private static void Reset() => _unread = null;
}
