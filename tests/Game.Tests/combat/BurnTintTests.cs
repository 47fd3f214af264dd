/*
 * Burns a spawned boss and watches the colour of its figure, its health and its sound sources.
 * Burn inflicts the ailment, IsTinted reads the colour in the present frame, and IsTintedWithin
 * steps the game until it meets a tinted frame or its time is up.
 */
using Gameplay;
using Gameplay.Combat;
using Newel.Playtest;

namespace Newel.Tests;

public sealed class BurnTintTests : IDisposable
{
    private readonly TestGame _game = TestGame.InWave(EnemyArchetype.BossT1);
    private readonly Enemy _enemy = Staging.Spawn(EnemyArchetype.BossT1, heightAboveHero: 9);

    private bool IsTinted => _enemy.FindInChildren<Figure>()!.Material.BaseColor != Color.White;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Overlapping_burns_tint_until_the_last_is_over_and_no_longer()
    {
        Burn();
        _game.Advance(2);
        Burn();

        // Now 3.8 s after the first burn and 1.8 s after the second, so a tint found here is owed
        // to the second.
        _game.Advance(1.8f);
        Assert.True(IsTintedWithin(0.6f));

        // The search above stops at its first tinted frame, so this brings the clock to somewhere
        // between 5 and 5.6 s.
        _game.Advance(1.2f);
        Assert.False(IsTintedWithin(1));
    }

    [Fact]
    public void An_enemy_put_away_while_it_burns_loses_its_tint()
    {
        Burn();
        _game.StepUntil(() => IsTinted);

        _enemy.Owner.SetActive(false);

        // No frame is stepped in between, so the tint has to go with the deactivation itself and
        // not with a later update.
        Assert.False(IsTinted);
    }

    [Fact]
    public void The_ticks_of_a_burn_hurt_without_the_thud_of_a_blow()
    {
        var health = _enemy.Combat.Hp.Value;

        Burn();
        _game.StepUntil(() => _enemy.Combat.Hp.Value < health);

        Assert.DoesNotContain(_enemy.FindAllInChildren<SoundSource>(), sound => sound.IsPlaying);
    }

    private void Burn() => _enemy.Get<AilmentReceiver>()!.InflictAilment(
        AilmentType.Burn, new DamageEvent { Damage = new Damage { Value = 1 }, HitEntity = _enemy.Combat.HitBox });

    /// <summary>
    /// Counts 60 frames to a second, so 1 s looks at up to 60. As a true result ends the stepping
    /// early, the time that passes depends on the answer.
    /// </summary>
    private bool IsTintedWithin(float seconds) => Enumerable.Range(0, (int)(seconds * 60)).Any(_ =>
    {
        _game.Step();
        return IsTinted;
    });
}
