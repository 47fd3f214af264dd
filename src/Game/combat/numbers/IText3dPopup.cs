namespace Gameplay.Combat;

/// <summary>A number that stands in the world for a moment.</summary>
public interface IText3dPopup : IFastPoolableObject
{
    void SetValue(int value);

    void SetColor(Color color);

    void SetScale(float scale);

    void SetOrientation(Vector3 direction);
}
