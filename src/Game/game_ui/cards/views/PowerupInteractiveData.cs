using Gameplay.Skills;

namespace Gameplay.UI;

/// <summary>What a playable card view shows, and whom it tells when it is played.</summary>
public readonly record struct PowerupInteractiveData(PowerupDeck Deck, PowerupCard Card)
    : IPowerupData, IComparable<PowerupInteractiveData>
{
    /// <summary>Seconds before the draw animation.</summary>
    public float Delay { get; init; }

    public bool PlayDrawn { get; init; }
    public Action<PowerUpInteractiveCard>? StartPlayed { get; init; }
    public Action<PowerUpInteractiveCard>? EndPlayed { get; init; }

    public SkillSettings? SkillSettings => Card?.Type.ToSettings();

    public int CompareTo(PowerupInteractiveData other) => Card.CompareTo(other.Card);

    public override string ToString() => $"{Card?.Type}:{Card?.State}:{Card?.Order}";
}
