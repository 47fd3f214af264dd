namespace Gameplay.Combat;

/// <summary>The damage of one hit, with a badge behind it when the hit was critical.</summary>
public interface IHitNumber : IText3dPopup
{
    void SetCritical(bool value, int damage);
}
