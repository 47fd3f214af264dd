using DrumvaleTools.Core.Randoms;

namespace Gameplay;

/// <summary>Finds places on the stair above the hero. Its random places repeat from run to run.</summary>
public sealed class StairPositionManager(Stair stair, Player player)
{
    public const float SAFE_HEIGHT_DISTANCE = 12;
    public const float SAFE_HEIGHT_RANGE = 1;

    private const uint Seed = 12;

    private readonly Transform _playerTransform = player.Mover.Transform;
    private Xorshift _rand = new(Seed);

    private float HeroHeight => _playerTransform.Position.Y;

    /// <summary>A place far enough up the stair not to be seen appearing, and the direction down the stair from there.</summary>
    /// <param name="i">The enemy's number in its group, which has no bearing on its place.</param>
    public (Vector3 Position, Vector3 Direction) GetRandomSafeSpawnData(int i, float radius = SAFE_HEIGHT_RANGE)
    {
        var side = NextSigned();
        var height = HeroHeight + SAFE_HEIGHT_DISTANCE + NextSigned() * radius;
        return (stair.GetPositionAt(height, side), DownhillAt(height));
    }

    public Vector3 GetSpawnPosition(float yOffset = SAFE_HEIGHT_DISTANCE) => stair.GetPositionAt(HeroHeight + yOffset);

    /// <param name="ascend">Whether it is to meet someone who ascends, and so faces down the stair.</param>
    public Quaternion GetSpawnRotationWorldUp(bool ascend, float yOffset = SAFE_HEIGHT_DISTANCE)
    {
        var downhill = DownhillAt(HeroHeight + yOffset);
        return Rotations.Look(ascend ? downhill : -downhill, Vector3.UnitY);
    }

    private float NextSigned() => 2 * _rand.NextFloat() - 1;

    private Vector3 DownhillAt(float height)
    {
        var normal = stair.GetNormalAt(height);
        return new Vector3(normal.Z, 0, -normal.X);
    }
}
