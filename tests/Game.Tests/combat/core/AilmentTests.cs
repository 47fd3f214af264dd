/*
 * Inflicts ailments on a dummy in an empty arena and checks their ticks, their hold on movement,
 * resistance, and recovery when the agent is reused. Each case owns one arena and one dummy, and
 * Afflict asks for the ailment with full chance, so only a resistance leaves it to luck.
 */
using Gameplay.Combat;
using static Newel.Tests.CombatCore.Arena;

namespace Newel.Tests.CombatCore;

public sealed class AilmentTests : IDisposable
{
    /// <summary>
    /// Must stay above the dummy: field initializers run in this order, and Spawn loads a template
    /// that the arena registers.
    /// </summary>
    private readonly Arena _arena = new();
    private readonly SparringDummy _dummy = Spawn();

    private List<AilmentEffect> Ailments => _dummy.Get<AilmentReceiver>()!.CurrentAilments;

    private bool IsAflame => _dummy.Transform.Find("Flames")!.Owner.IsActiveSelf;

    public void Dispose() => _arena.Dispose();

    [Theory]
    [InlineData(DamageType.Fire, 4, 1, 1)]
    [InlineData(DamageType.Fire, 20, 1, 2)]
    [InlineData(DamageType.Fire, 100, 1, 5)]
    [InlineData(DamageType.Physical, 20, 2, 2)]
    [InlineData(DamageType.Default, 20, 1, 0)]
    public void Each_infliction_ticks_thirty_one_times(DamageType type, float hit, int hits, float tick)
    {
        for (var i = 0; i < hits; i++)
            Afflict(_dummy, type, hit);
        Assert.Equal(type == DamageType.Fire, IsAflame);

        _arena.Advance(4);

        // Two physical hits of 20 tick separately for 2 each: 1000 - 2 * (20 + 31 * 2) = 836.
        Assert.Equal(1000 - hits * (hit + 31 * tick), _dummy.Hp.Value, 0.01f);
        Assert.Empty(Ailments);
        Assert.False(IsAflame);
    }

    [Theory]
    [InlineData(DamageType.Cold, 3)]
    [InlineData(DamageType.Ligthning, 2)]
    public void Freeze_and_shock_stop_walking_and_striking_until_they_end(DamageType type, float seconds)
    {
        Afflict(_dummy, type, 500);

        _arena.Advance(seconds - 0.2f);
        Assert.Equal((0, 0), (_dummy.Speed.GetValue(), _dummy.Animation.AttackAnimationSpeed.Value));
        _arena.Advance(0.5f);
        Assert.Equal((2, 1), (_dummy.Speed.GetValue(), _dummy.Animation.AttackAnimationSpeed.Value));
    }

    [Fact]
    public void A_resistance_shrugs_off_its_share()
    {
        for (var i = 0; i < 400; i++)
            Afflict(_dummy, DamageType.Acid, 0);

        // A quarter is resisted, so about 300 of 400 should stick; the range allows for chance.
        Assert.InRange(Ailments.Count, 270, 330);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reused_agent_starts_healthy_and_can_fall_ill_again(bool died)
    {
        // With 3 hit points the first ticks of three burns are deadly within half a second; with
        // 100 the dummy lives and stays ill.
        _dummy.SetMaxHp(died ? 3 : 100);
        for (var i = 0; i < 3; i++)
            Afflict(_dummy, DamageType.Fire, 0);
        _arena.Advance(0.5f);
        Assert.Equal(died, Ailments.Count == 0);

        // Switching off and on stands for a return to the pool and a new use.
        _dummy.Owner.SetActive(false);
        _dummy.Owner.SetActive(true);
        _dummy.SetMaxHp(100);
        Assert.Equal((0, false, true), (Ailments.Count, IsAflame, _dummy.Collider.Enabled));

        Afflict(_dummy, DamageType.Fire, 0);
        _arena.Advance(4);
        // Even a hit of 0 burns for 1 a tick, so 100 - 31 = 69.
        Assert.Equal(69, _dummy.Hp.Value);
        _arena.AssertNoErrors();
    }
}
