/*
 * Plays a seeded session in which a bot starts a run, the hero is killed and the home screen
 * returns, and takes a census after each such loss. A census walks the static fields of two
 * assemblies by reflection and adds the live transforms and the collected heap. The early census
 * is then compared with the last, and anything that grew past the tolerance goes to the error
 * stream and fails the trial.
 */
using System.Collections;
using System.Reflection;
using Gameplay;

namespace Newel.Playtest;

/// <summary>
/// Loses the level at once, again and again, and counts what lives after each reload: what the hundredth leaves must be
/// within a twentieth of what the tenth left.
/// </summary>
internal static class ReloadTrial
{
    private const int Compared = 10;
    private const double Tolerance = 0.05;

    /// <summary>
    /// The count must be at least 1, since both censuses are taken only inside the loop.
    /// </summary>
    public static bool Run(int count, int seed)
    {
        using var session = new Session(seed);
        Staging.BeginAtWorld(1);
        var bot = new Bot(PlayStyle.Idle, seed);
        Census? tenth = null, last = null;
        for (var reload = 1; reload <= count; reload++)
        {
            session.Until("the home screen", Staging.IsAtHome, 60, bot);
            session.Until("the run to start", () => GameLoop.LevelController?.FlowState == LevelController.LevelFlow.Started, 60, bot);
            session.Advance(0.5);
            Staging.KillHero();
            // Being at home is not enough: the recorder must also have counted this run, so that
            // each census follows exactly one more loss.
            session.Until("the next home screen", () => session.Recorder.Runs.Count >= reload && Staging.IsAtHome(), 60, bot);

            last = Census.Take();
            // Kept once, at the tenth reload or at the last if there are fewer: with a count of 4
            // both censuses are the fourth, and nothing can have grown.
            tenth ??= reload == Math.Min(Compared, count) ? last : null;
        }

        var grown = tenth!.Value.Compare(last!.Value, Tolerance).ToList();
        foreach (var line in grown)
            Console.Error.WriteLine(line);
        Session.Print(new { trial = "reloads", reloads = count, tenth = tenth.Value.Totals, last = last.Value.Totals, grown = grown.Count });
        // Errors recorded during the session fail the trial even when nothing grew.
        return grown.Count == 0 && session.Recorder.Errors.Count == 0;
    }
}

/// <summary>A count of what the game holds: objects, routines, cooldowns, subscriptions, static collections and the heap.</summary>
internal readonly record struct Census(
    int Objects, int Routines, int Cooldowns, int Subscriptions, int StaticItems, long HeapKb, Dictionary<string, int> Fields)
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static Census Take()
    {
        var fields = new Dictionary<string, int>();
        var (subscriptions, items) = (0, 0);
        var assemblies = new[] { typeof(Runtime).Assembly, typeof(GameLoop).Assembly };
        foreach (var type in assemblies.SelectMany(assembly => assembly.GetTypes()).Where(type => !type.ContainsGenericParameters && !type.Name.StartsWith('<')))
        {
            // Cached lambdas, which compiler-made names begin with, are no one's state.
            foreach (var field in type.GetFields(Statics).Where(field => !field.IsLiteral && !field.Name.StartsWith('<')))
            {
                // Fields that are null or hold nothing countable are skipped, so they have no
                // entry in the dictionary.
                if (SizeOf(field.GetValue(null)) is not var (isDelegate, count))
                    continue;

                fields[$"{type.FullName}.{field.Name}"] = count;
                if (isDelegate)
                    subscriptions += count;
                else
                    items += count;
            }
        }

        // Routines and cooldowns are picked out by field name and are also part of the totals
        // above; a renamed field would silently count as 0.
        return new Census(
            Stage.FindAll<Transform>(includeInactive: true).Length,
            fields.GetValueOrDefault("Newel.Engine.RoutineRunner.Routines"),
            fields.Where(pair => pair.Key.StartsWith("Horalis._", StringComparison.Ordinal)).Sum(pair => pair.Value),
            subscriptions,
            items,
            GC.GetTotalMemory(forceFullCollection: true) / 1024,
            fields);
    }

    public object Totals => new { Objects, Routines, Cooldowns, Subscriptions, StaticItems, HeapKb };

    public IEnumerable<string> Compare(Census later, double tolerance)
    {
        foreach (var (name, count) in later.Fields)
        {
            // A field without an entry earlier counts as 0. The second condition forgives one
            // extra item in small collections: from 10 to 11 passes, from 10 to 12 is reported.
            var before = Fields.GetValueOrDefault(name);
            if (count > before * (1 + tolerance) && count > before + 1)
                yield return $"{name}: {before} after the tenth reload, {count} after the last";
        }

        if (later.Objects > Objects * (1 + tolerance))
            yield return $"objects: {Objects}, then {later.Objects}";
        if (later.HeapKb > HeapKb * (1 + tolerance))
            yield return $"heap: {HeapKb} KB, then {later.HeapKb} KB";
    }

    /// <summary>
    /// Delegates count their handlers. The reflected Count catches collections such as HashSet,
    /// which do not implement the non-generic ICollection.
    /// </summary>
    private static (bool IsDelegate, int Count)? SizeOf(object? value) => value switch
    {
        Delegate handlers => (true, handlers.GetInvocationList().Length),
        ICollection collection => (false, collection.Count),
        _ when value?.GetType().GetProperty("Count")?.GetValue(value) is int count => (false, count),
        _ => null,
    };
}
