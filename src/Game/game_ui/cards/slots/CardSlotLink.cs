namespace Gameplay.UI;

/// <summary>One place for a card in a stack. It remembers where it was, so that its card glides only when it has moved.</summary>
public sealed class CardSlotLink : Component
{
    /// <summary>The squared distance in the screen's plane beyond which a slot has moved.</summary>
    public const float DELTA = 0.02f;

    private Vector3 _lastUpdatedPosition;

    public UiRect Target = null!;

    public Component? Card { get; private set; }
    public CardMovement? CardMover { get; private set; }
    public bool IsActive { get; private set; }
    public bool IsFree => Card is null;

    public void Set(Component card)
    {
        Card = card;
        CardMover = card.Get<CardMovement>();
        SetActive(true);
    }

    public void Empty()
    {
        Card = CardMover = null;
        SetActive(false);
    }

    public void SetActive(bool value)
    {
        IsActive = value;
        Owner.SetActive(value);
    }

    public void ApplyPosition() => _lastUpdatedPosition = Target.Position;

    public bool HasChangedPosition() => (Target.Position - _lastUpdatedPosition).XY().LengthSquared() > DELTA;
}
