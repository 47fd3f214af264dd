/// <summary>A model that a <see cref="SkinLoader"/> can swap in.</summary>
public interface ISkin
{
    SceneObject SceneObject { get; }

    void Show(bool value);
}
