using DrumvaleTools.Menus;
using Gameplay;
using Gameplay.Combat;
using Gameplay.Skills;
using Menus;

namespace Newel.Playtest;

/// <summary>Short cuts that no player has, for setting up a test or a photograph.</summary>
public static class Staging
{
    /// <summary>More attempts than any tutorial step waits for.</summary>
    private const int SeasonedAttempts = 20;

    public static Player Hero => GameLoop.Player!;

    public static WaveController Waves => GameLoop.Module<EnemyModule>().WaveController;

    public static GameplayPowerupDeckModule Cards => GameLoop.Module<GameplayPowerupDeckModule>();

    public static bool IsShown<T>() where T : Menu =>
        Menu.TryGetActiveMenu<T>(out var menu) && menu.State == Menu.VisibilityStates.Shown;

    public static bool IsAtHome() => IsShown<HomeMenu>();

    /// <summary>Before the first frame: writes the save of a player past the tutorial, at a world counted from 1.</summary>
    public static void BeginAtWorld(int world)
    {
        var progression = SaveMaster.GetSave<ProgressionSave>();
        progression.World.SetIndexToLoad(world - 1);
        while (progression.GetWorld(0).Attempt < SeasonedAttempts)
            progression.GetWorld(0).Try();

        progression.Save();
    }

    /// <summary>Turns a run that has started into one in which no wave comes or ends and the hero cannot fall.</summary>
    public static void Rehearse()
    {
        Waves.Stop();
        GameLoop.LevelController!.Logic.Dispose();
        Hero.Combat.SetMaxHp(9999);
    }

    /// <summary>Spawns an enemy of the first wave's strength at a height above the hero.</summary>
    public static Enemy Spawn(EnemyArchetype archetype, float heightAboveHero, float side = 0)
    {
        var enemy = GameLoop.Module<EnemyModule>().Spawner.SpawnEnemyInWave(archetype, index: 0, waveIndex: 0)!;
        var stair = GameLoop.Module<StairModule>().Stair;
        enemy.Transform.Position = stair.GetPositionAt(Hero.Transform.Position.Y + heightAboveHero, side);
        return enemy;
    }

    /// <summary>Plays a skill from a card that was never in the hand, with the mana to pay for it.</summary>
    public static void Cast(SkillType skill)
    {
        var card = new PowerupCard(skill);
        card.SetState(CardState.InHand);
        Hero.Combat.Mana.SetToMax();
        Cards.Deck.Play(card);
    }

    /// <summary>Deals the hero a deadly blow by the ordinary damage path.</summary>
    public static void KillHero() => Battlefield.ProcessDamage(new DamageEvent
    {
        Damage = new Damage { Value = Hero.Combat.Hp.Max },
        Position = Hero.Combat.Center,
        HitEntity = Hero.Combat.HitBox,
    });
}
