namespace Gameplay;

/// <summary>The key of every enemy table.</summary>
public enum EnemyArchetype
{
    BaseT1 = 0,
    TankT1 = 10,
    DistanceT1 = 20,
    FastT1 = 30,
    BossT1 = 100,
}
