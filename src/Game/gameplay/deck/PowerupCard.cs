/*
 * Holds the state and order that a Deck assigns to one skill's card.
 */
using Gameplay.Skills;

namespace Gameplay;

/// <summary>A card that plays one skill.</summary>
public sealed class PowerupCard(SkillType type, int order = 0) : ICard
{
    public CardState State { get; private set; }

    public int Order { get; private set; } = order;

    public SkillType Type { get; } = type;

    /// <summary>The real time of the card's last draw.</summary>
    public double InHandTime { get; set; }

    /// <summary>
    /// Means something only after a draw, since InHandTime starts at 0.
    /// </summary>
    public float InHandDuration => (float)(FrameTime.UnscaledNow - InHandTime);

    public void SetState(CardState state) => State = state;

    public void SetOrder(int order) => Order = order;

    /// <summary>
    /// Lower orders sort first, and null sorts before every card.
    /// </summary>
    public int CompareTo(ICard? other) => other is null ? 1 : Order - other.Order;

    public override string ToString() => $"card:{Type}, order:{Order}";
}
