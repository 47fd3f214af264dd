using Gameplay;
using Gameplay.Skills;

namespace Newel.Playtest;

/// <summary>One fight, always the same, against a pack too tough to die: a skill is worth what it adds to the tally.</summary>
public sealed class SkillTrial
{
    /// <summary>Longer than any skill lasts.</summary>
    public const float Seconds = 10;

    private const int PackSize = 4;
    private const float Plenty = 1000;

    private int _cardsDiscarded;

    /// <summary>Sets the pack on a hero who is in a rehearsal.</summary>
    public SkillTrial() => Pack = [.. Enumerable.Range(0, PackSize).Select(SpawnGoblin)];

    public Enemy[] Pack { get; }

    public bool IsJoined => Pack.Any(enemy => enemy.Transform.Position.Y < Staging.Hero.Transform.Position.Y + 0.6f);

    public Tally Result => new(
        Pack.Sum(enemy => enemy.Combat.Hp.Max - enemy.Combat.Hp.Value),
        Staging.Hero.Combat.Hp.Value,
        Staging.Hero.Combat.Mana.Value,
        _cardsDiscarded);

    /// <summary>Plays a skill, or none for comparison, and leaves the hero room to gain health and mana.</summary>
    public void Begin(SkillType? skill)
    {
        var hero = Staging.Hero.Combat;
        var held = Staging.Cards.Deck.CountOf(CardState.InHand);
        if (skill is { } played)
            Staging.Cast(played);

        _cardsDiscarded = held - Staging.Cards.Deck.CountOf(CardState.InHand);
        hero.Hp.SetMax(Plenty);
        hero.Mana.SetMax(Plenty);
        (hero.Hp.Value, hero.Mana.Value) = (Plenty / 2, 0);
    }

    private static Enemy SpawnGoblin(int index)
    {
        var goblin = Staging.Spawn(EnemyArchetype.BaseT1, heightAboveHero: 2 + 0.4f * index, side: index % 2 - 0.5f);
        goblin.Combat.SetMaxHp(Plenty);
        return goblin;
    }

    /// <summary>How a trial ended or, as the difference of two, what a skill did.</summary>
    public readonly record struct Tally(float Damage, float Health, float Mana, int Cards)
    {
        public static Tally operator -(Tally a, Tally b) =>
            new(a.Damage - b.Damage, a.Health - b.Health, a.Mana - b.Mana, a.Cards - b.Cards);

        /// <summary>The figure that a skill is played for, and its name.</summary>
        public (string Measure, float Effect) For(SkillType skill) => skill switch
        {
            SkillType.Regeneration or SkillType.Shield => ("health", Health),
            SkillType.Focus => ("mana", Mana),
            SkillType.Reroll => ("cards", Cards),
            _ => ("damage", Damage),
        };
    }
}
