namespace UI;

/// <summary>Fades canvas groups. Each list has one opacity for each group.</summary>
public sealed class AlphaToggleModifier : IToggleModifier
{
    [Serialized] private CanvasGroup[] _fadeGroups = [];
    [Serialized, Fraction] private float[] _availableAlpha = [];
    [Serialized, Fraction] private float[] _notAvailableAlpha = [];

    public void Set(bool value)
    {
        for (int i = 0; i < _fadeGroups.Length; i++)
        {
            _fadeGroups[i].Alpha = (value ? _availableAlpha : _notAvailableAlpha)[i];
        }
    }
}
