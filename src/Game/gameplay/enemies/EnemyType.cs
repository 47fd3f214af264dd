namespace Gameplay;

/// <summary>How an enemy fights.</summary>
public enum EnemyType
{
    Base,
    Tank,
    Distance,
    Fast,
    Boss,
}
