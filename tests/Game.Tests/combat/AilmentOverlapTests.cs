using DrumvaleTools.Core.Pooler;
using Gameplay;
using Gameplay.Combat;
using Newel.Playtest;

namespace Newel.Tests;

/// <summary>What ailments of one kind share on a real enemy: its slow, the look of the kind and a frozen pose.</summary>
public sealed class AilmentOverlapTests : IDisposable
{
    private readonly TestGame _game = TestGame.InRehearsal();
    private readonly Enemy _enemy = Staging.Spawn(EnemyArchetype.BaseT1, heightAboveHero: 20);
    private readonly float _walk;
    private readonly float _strike;

    public AilmentOverlapTests()
    {
        _enemy.Combat.SetMaxHp(100_000);
        _walk = _enemy.Mover.Speed.Max.Value;
        _strike = _enemy.Combat.Animation.AttackAnimationSpeed.Value;
    }

    private AilmentReceiver Receiver => _enemy.Get<AilmentReceiver>()!;

    /// <summary>The share of its own walking speed that the enemy keeps.</summary>
    private float Walk => MathF.Round(_enemy.Mover.Speed.Max.Value / _walk, 2);

    private float Strike => MathF.Round(_enemy.Combat.Animation.AttackAnimationSpeed.Value / _strike, 2);

    private Color Tint => _enemy.FindInChildren<Figure>()!.Material.BaseColor;

    private bool PoseMoves => _enemy.Transform.Find("Body/Figure")!.Owner.Get<ClipPlayer>()!.Enabled;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(AilmentType.Freeze, 0, "Freeze")]
    [InlineData(AilmentType.Shock, 0, "Shock")]
    [InlineData(AilmentType.Burn, 1, "Burn")]
    [InlineData(AilmentType.Bleed, 1, "Bleed")]
    [InlineData(AilmentType.Hinder, 0.7f, null)]
    [InlineData(AilmentType.Stagger, 0, null)]
    public void Overlapping_ailments_of_a_kind_hold_until_the_last_is_over_and_then_end_once(
        AilmentType kind, float slow, string? look)
    {
        var duration = new Ailment(kind).GetDuration(0);
        var shown = look is null ? null : _enemy.Transform.Find($"Body/{look}")!.Owner;
        var endings = 0;
        _enemy.Transform.Find($"Body/{look}End")?.Owner.Get<ParticleSystem>()!.Started += () => endings++;

        Afflict(kind);
        _game.Advance(duration / 2);
        Afflict(kind);
        _game.Advance(duration / 2 + 0.2f);

        Assert.Single(Receiver.CurrentAilments);
        Assert.Equal((slow, slow, look is not null, kind != AilmentType.Freeze, 0), State());

        _game.Advance(duration / 2);

        Assert.Empty(Receiver.CurrentAilments);
        Assert.Equal((1, 1, false, true, look is null ? 0 : 1), State());
        _game.AssertNoErrors();

        (float, float, bool, bool, int) State() => (Walk, Strike, shown?.IsActiveSelf ?? false, PoseMoves, endings);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_enemy_that_leaves_while_ailing_comes_back_from_its_pool_with_nothing_left_of_it(bool died)
    {
        AilmentType[] kinds = [AilmentType.Freeze, AilmentType.Shock, AilmentType.Burn, AilmentType.Bleed, AilmentType.Hinder];
        string[] looks = ["Freeze", "Shock", "Burn", "Bleed"];
        foreach (var kind in kinds.Concat(kinds))
            Afflict(kind);
        _game.Advance(0.5f);

        if (died)
        {
            _enemy.InflictDeadlyDamage(CombatContext.InCombat);
            _game.Advance(Enemy.DEACTIVATE_ON_DEATH_DELAY + 0.5f);
        }
        else
        {
            Assert.True(ObjectPool.Release(_enemy.Owner));
        }
        Assert.False(_enemy.Owner.IsActive);
        Assert.Same(_enemy, Staging.Spawn(EnemyArchetype.BaseT1, heightAboveHero: 20));
        _enemy.Combat.SetMaxHp(100_000);
        _game.Advance(0.5f);

        Assert.Empty(Receiver.CurrentAilments);
        Assert.DoesNotContain(looks, look => _enemy.Transform.Find($"Body/{look}")!.Owner.IsActiveSelf);
        Assert.Equal((1, 1, true, Color.White), (Walk, Strike, PoseMoves, Tint));

        Afflict(AilmentType.Freeze);
        _game.Advance(1);
        Assert.Equal((0, 0, false), (Walk, Strike, PoseMoves));
        _game.Advance(2.5f);
        Assert.Equal((1, 1, true), (Walk, Strike, PoseMoves));
        _game.AssertNoErrors();
    }

    private void Afflict(AilmentType kind) =>
        Receiver.InflictAilment(kind, new DamageEvent { HitEntity = _enemy.Combat.HitBox });
}
