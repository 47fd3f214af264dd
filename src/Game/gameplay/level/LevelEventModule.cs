/*
 * Takes a chest from the pool and places it by the stair and the hero; LevelLogic asks for one
 * when more waves are to come.
 */
using DrumvaleTools.Core.Pooler;

namespace Gameplay;

/// <summary>Places the chest on the stair between two waves.</summary>
public sealed class LevelEventModule(LevelCombatSettings combatSettings) : GameplayModule
{
    private const float ChestHeightAboveHero = 3;

    private StairPositionManager _positioner = null!;

    public LevelCombatSettings CombatSettings { get; } = combatSettings;

    /// <summary>
    /// Must run before SpawnChest, and after the stair and the hero exist.
    /// </summary>
    public override void Initialise() =>
        _positioner = new StairPositionManager(GameLoop.Module<StairModule>().Stair, GameLoop.Player!);

    public Chest SpawnChest() => ObjectPool.GetAt(
        CombatSettings.Chest,
        _positioner.GetSpawnPosition(ChestHeightAboveHero),
        _positioner.GetSpawnRotationWorldUp(ascend: true, ChestHeightAboveHero))!;
}
