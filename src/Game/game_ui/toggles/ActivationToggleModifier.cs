namespace UI;

/// <summary>Shows objects while on, or, inverted, while off.</summary>
public sealed class ActivationToggleModifier : IToggleModifier
{
    [Serialized] private SceneObject[] _target = [];
    [Serialized] private bool _invertActivation;

    public void Set(bool value)
    {
        foreach (var target in _target)
        {
            target.SetActive(value != _invertActivation);
        }
    }
}
