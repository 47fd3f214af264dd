/*
 * Checks the hero's own side of combat in a game with a TankT1 wave running: the damage tally,
 * mana, regeneration and pushes. Each test has its own game, started in a wave so that the enemies
 * read from EnemyMaster.Alive are there.
 */
using Gameplay;
using Gameplay.Combat;
using Gameplay.Skills;
using Newel.Playtest;

namespace Newel.Tests.CombatCore;

public sealed class HeroAgentTests : IDisposable
{
    private readonly TestGame _game = TestGame.InWave(EnemyArchetype.TankT1);

    private static PlayerCombatAgent Hero => Staging.Hero.Combat;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Damage_is_tallied_by_the_kind_of_enemy_and_put_down_to_casters_when_nobody_dealt_it()
    {
        var brute = EnemyMaster.Alive[0].Combat;

        foreach (var (value, origin) in new[] { (2, brute), (4, null), (3, brute) })
        {
            var hit = new DamageEvent { Damage = { Value = value }, HitEntity = Hero.HitBox, OriginEntity = origin };
            Battlefield.ProcessDamage(hit);
        }

        // The brute's 2 and 3 add up to one entry of 5, although the hit of 4 without an origin
        // came between them; that one goes to DistanceT1.
        Assert.Equal(["TankT1:5", "DistanceT1:4"], Hero.DamageList.Select(entry => entry.ToString()));
    }

    [Fact]
    public void Mana_comes_at_the_rate_shown_however_often_the_stats_are_set_up()
    {
        var damage = Hero.Damage.Value;
        // Sets up again what the running game has already set up. A second regenerator beside the
        // first would double the mana, and stacked modifiers would change the damage.
        Hero.InitialiseStats();
        Hero.StartRegenerator();
        Hero.Mana.Value = 0;

        _game.Advance(4);

        Assert.Equal(4 * BalancingCombatData.GetManaRegen(0), Hero.Mana.Value, 0.05f);
        Assert.Equal(damage, Hero.Damage.Value);
    }

    [Fact]
    public void Regeneration_does_not_raise_the_dead()
    {
        Arena.Hit(Hero, Hero.Hp.Max / 2);
        Staging.Cast(SkillType.Regeneration);
        // Waits until health has really risen, so the regeneration is known to be running when the
        // hero dies.
        _game.StepUntil(() => Hero.Hp.GetPercentage() > 0.5f);

        Staging.KillHero();
        _game.Advance(1.5f);

        Assert.Equal(0, Hero.Hp.Value);
    }

    [Fact]
    public void A_push_staggers_the_living_and_leaves_the_dead_alone()
    {
        var enemy = EnemyMaster.Alive[0];
        var push = new SceneObject().Add<PushEventAction>();
        _game.Step();

        push.OnHit(enemy.Combat.Collider);
        Assert.IsType<DestabilizedState>(enemy.Brain.Fsm.CurrentState);

        enemy.InflictDeadlyDamage(CombatContext.InCombat);
        // The same push that staggered the enemy a moment ago must now leave its death state in
        // place.
        push.OnHit(enemy.Combat.Collider);
        Assert.IsType<EnemyDeathState>(enemy.Brain.Fsm.CurrentState);
    }
}
