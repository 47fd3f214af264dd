using DrumvaleTools.Core.Randoms;

namespace Gameplay.Combat;

/// <summary>Draws from a pool with a fixed seed, and so gives the same attack every time: the first.</summary>
public sealed class RandomAttackProvider(AttackData[] pool) : IAttackProvider
{
    private static readonly PickProperties Properties = new() { Seed = 12, Count = 1, PickMode = PickMode.PickAndRemove };

    private Picker<AttackData>? _picker;

    public AttackData? GetAttackData() => (_picker ??= new(pool, Properties)).Pick().List is [var attack] ? attack : null;
}
