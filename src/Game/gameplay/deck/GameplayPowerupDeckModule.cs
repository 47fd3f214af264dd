using DrumvaleTools.Core.DesignPatterns;
using DrumvaleTools.Menus;
using Gameplay.Combat;
using Gameplay.Skills;
using Menus;
using Metas;

namespace Gameplay;

/// <summary>
/// Runs the player's deck through a level: deals, casts what is played, refills the hand and shuffles the discards back.
/// </summary>
public sealed class GameplayPowerupDeckModule(DeckSettings settings, MetaSave metaSave, ProgressionSave progressionSave)
    : GameplayModule
{
    /// <summary>How long the last card returning to the pool takes to settle there.</summary>
    private const float SettleSeconds = 0.5f;

    private readonly RoutineGroup _routines = new();
    private bool _isReinjectionPending;
    private bool _isRefillOwed;

    public static event Action<PowerupCard>? CardPlayed;

    /// <summary>The hand was discarded by the given card.</summary>
    public event Action<PowerupCard>? AllDiscarded;

    public PowerupDeck Deck { get; private set; } = null!;

    /// <summary>Plays since analytics last reported them.</summary>
    public int CardPlayCount { get; set; }

    public override void Initialise()
    {
        var world = progressionSave.CurrentWorld;
        world.Initialise(metaSave, Meta.Database.StartSkills.Asset);

        var rules = new DeckRules(
            settings.StartSlot + world.CardSlotBought,
            DeckRules.RefillMode.Manual,
            AutoDiscardWhenPlay: true,
            AutoReinjectWhenPoolEmpty: true);
        Deck = new PowerupDeck(GetOwnedSkills().ToCards(), rules, CardState.Discarded);
        Deck.Played += OnPlayed;
        Deck.PoolEmptied += ScheduleReinjection;
        Deck.Drawn += card => card.InHandTime = FrameTime.UnscaledNow;

        EngineLog.Info($"ALL:{string.Join(',', Deck.All)}");
        EngineLog.Info($"INHAND:{string.Join(',', Deck.GetCardsByState(CardState.InHand))}");
    }

    /// <summary>Shuffles the cards into the pool, then deals the first hand card by card.</summary>
    public void Start() => _routines.Delay(Reinject(), () => _routines.Add(RoutineService.Start(DealFirstHand())));

    /// <summary>Equips a skill for the rest of the run. Its card is the next one drawn.</summary>
    public void Add(SkillType skill)
    {
        progressionSave.CurrentWorld.Skills.Equip(skill);
        Deck.AddToPool(new PowerupCard(skill));
        Refill();
    }

    public void DiscardAll(PowerupCard card)
    {
        foreach (var other in Deck.GetCardsByState(CardState.InHand).Where(other => other != card))
        {
            EngineLog.Info($"discard:{other}");
            Deck.Discard(other);
        }

        AllDiscarded?.Invoke(card);
    }

    public SkillType[] GetOwnedSkills() =>
    [
        .. progressionSave.CurrentWorld.Skills.GetList()
            .Where(skill => skill is { IsUnlocked: true, IsEquipped: true })
            .Select(skill => skill.Id),
    ];

    protected override void Clear() => _routines.StopAll();

    private IEnumerator<Wait> DealFirstHand()
    {
        while (!Deck.IsHandFull() && Deck.CountOf(CardState.InPool) > 0)
        {
            Deck.DrawNext();
            yield return Wait.Seconds(settings.DrawDelayBetweenCard);
        }
    }

    private void OnPlayed(PowerupCard card)
    {
        if (GameLoop.PlayerExists)
            Cast(card, GameLoop.Player!);

        _routines.Delay(settings.RefillDelayAfterPlaying, Refill);
    }

    private void Cast(PowerupCard card, Player hero)
    {
        CardPlayCount++;
        CardPlayed?.Invoke(card);

        hero.CameraPowerupEffect.Play();
        if (Menu.TryGetActiveMenu<HudMenu>(out var hud))
            hud.PlayPowerupEffect();

        var skill = card.Type.ToSettings();
        EngineLog.Info($"play card:{card.Type} cost is {skill.ManaCost}/{hero.Combat.Mana.Value}");

        if (skill.PowerType == SkillPowerType.MetaPower)
        {
            skill.MetaPower!.Apply(card, Deck);
        }
        else
        {
            hero.Combat.Attack.PushAttack(new AttackData(skill.Attack!, hero.Combat.GetDefaultAttackOrigin()));
            hero.Brain.Input.TriggerAttack = true;
        }

        hero.Combat.Mana.Damage(new DamageResult { Event = new() { Damage = new() { Value = skill.ManaCost } } });
    }

    private void Refill()
    {
        Deck.FullRefill();

        // A pool that was empty already raises no event, and the hand would stay short for good.
        _isRefillOwed = !Deck.IsHandFull() && Deck.CountOf(CardState.Discarded) > 0;
        if (_isRefillOwed)
            ScheduleReinjection();
    }

    private void ScheduleReinjection()
    {
        if (_isReinjectionPending)
            return;

        _isReinjectionPending = true;
        _routines.Delay(settings.PoolRefillDelayAfterEmptied, () =>
        {
            _isReinjectionPending = false;
            var settled = Reinject();
            if (_isRefillOwed)
                _routines.Delay(settled, Refill);
        });
    }

    /// <returns>The seconds until the board shows every card back in the pool.</returns>
    private float Reinject()
    {
        var count = Deck.CountOf(CardState.Discarded);
        Deck.ReinjectDiscarded(settings.PoolRefilleDelayBetweenCard);
        return count * settings.PoolRefilleDelayBetweenCard + SettleSeconds;
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic() => CardPlayed = null;
}
