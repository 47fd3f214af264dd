using DrumvaleTools.Core.DesignPatterns;
using DrumvaleTools.Core.Pooler;
using Gameplay;

namespace Newel.Playtest;

/// <summary>
/// Logs an error for every pooled object that is still out, in the same use, a while after the wave that took it ended:
/// shots, hazards, effects and bodies all have a time, after which they belong back in their pool.
/// </summary>
public static class PoolWatch
{
    /// <summary>Longer than anything that a skill or an enemy leaves behind is meant to last.</summary>
    public const float GraceSeconds = 12;

    /// <summary>Listens until the engine shuts down: call again after a restart.</summary>
    public static void Listen() => LevelLogic.WaveEnded += _ => Watch();

    /// <summary>The pooled objects of the fight that are out now, each with the use it is in.</summary>
    public static (PoolableObject Pooled, int Use)[] TakenNow() => [.. Stage.FindAll<PoolableObject>()
        .Where(pooled => pooled.UseId > 0 && pooled.Owner.IsActive)
        .Where(pooled => pooled.Transform is not UiRect && !pooled.TryGet<Chunk>(out _) && !pooled.TryGet<Chest>(out _))
        .Select(pooled => (pooled, pooled.UseId))];

    private static void Watch()
    {
        var taken = TakenNow();
        RoutineService.Delay(GraceSeconds, () =>
        {
            foreach (var (pooled, use) in taken)
            {
                if (pooled.StillExists() && pooled.Owner.IsActive && pooled.UseId == use)
                    EngineLog.Error($"A pooled {pooled.Name} outlived its time by {GraceSeconds} s after its wave");
            }
        });
    }
}
