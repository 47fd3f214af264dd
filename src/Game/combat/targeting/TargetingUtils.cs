using DrumvaleTools.Core.Randoms;

namespace Gameplay.Combat;

/// <summary>Queries over the living enemies. A range is the least and the greatest difference in height, both included.</summary>
public static class TargetingUtils
{
    /// <summary>Every random choice starts from this, so a skill falls in the same pattern each time.</summary>
    internal const uint Seed = 12;

    public static Transform[] GetEnemiesTransformArray() => [.. Candidates()];

    public static List<Transform> GetEnemiesTransformList() => [.. Candidates()];

    public static Transform[] GetAllInInRange(Vector2 range, Vector3 position) =>
        [.. Candidates().Where(enemy => IsInRange(MathF.Abs(enemy.Position.Y - position.Y), range))];

    public static Transform[] GetRandomTargets(int count, PickMode mode = PickMode.PickAndRemove) =>
        Pick(GetEnemiesTransformArray(), count, mode);

    public static Transform[] GetRandomTargetsInRange(
        int count, Vector2 range, Vector3 position, PickMode mode = PickMode.PickAndRemove) =>
        Pick(GetAllInInRange(range, position), count, mode);

    /// <summary>The lowest enemies, wherever <paramref name="position"/> is.</summary>
    public static Transform[] GetClosestTargets(int count, Vector3 position) => Lowest(Candidates(), count);

    public static Transform[] GetClosestTargetsInRange(int count, Vector2 range, Vector3 position) =>
        Lowest(GetAllInInRange(range, position), count);

    private static IEnumerable<Transform> Candidates() => EnemyMaster.Alive.Select(enemy => enemy.Mover.Transform);

    private static bool IsInRange(float difference, Vector2 range) => difference >= range.X && difference <= range.Y;

    private static Transform[] Lowest(IEnumerable<Transform> enemies, int count) =>
        [.. enemies.Order(new AltitudeComparer()).Take(count)];

    private static Transform[] Pick(Transform[] enemies, int count, PickMode mode)
    {
        var properties = new PickProperties
        {
            Seed = Seed,
            Count = Math.Min(count, enemies.Length),
            PickMode = mode,
            FillMode = FillMode.None,
        };
        return [.. new Picker<Transform>(enemies, properties).Pick().List];
    }

    /// <summary>Puts the lower first, however small the difference.</summary>
    public sealed class AltitudeComparer : IComparer<Transform>
    {
        public int Compare(Transform? a, Transform? b)
        {
            var difference = a!.Position.Y - b!.Position.Y;
            return MathF.Sign(difference) * (int)MathF.Ceiling(MathF.Abs(difference));
        }
    }
}
