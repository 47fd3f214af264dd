namespace Gameplay.Combat;

/// <summary>What the two damage-number views share: the badge of a critical hit, which widens with the number.</summary>
public abstract class BadgedNumber : Text3DPopup, IHitNumber
{
    public const float MIN_SCALE_X = 1;
    public const float SCALE_OFFSET_PER_DIGIT = 0.56f;

    [Serialized] private WorldSprite _criticalAddon = null!;

    public void SetCritical(bool value, int damage)
    {
        _criticalAddon.Owner.SetActive(value);
        _criticalAddon.Transform.LocalScale = new Vector3(MIN_SCALE_X + SCALE_OFFSET_PER_DIGIT * (LengthOf(damage) - 1), 1, 1);
    }

    public override void SetActive(bool value)
    {
        base.SetActive(value);
        _criticalAddon.Enabled = value;
    }

    public override void SetColor(Color color)
    {
        base.SetColor(color);
        _criticalAddon.Color = color;
    }
}
