/*
 * Set records the state, applies it to the modifiers whose flag is in _mode, and then hands it to
 * the toggles found among the children.
 */
namespace UI;

/// <summary>Switches a widget between its "on" and "off" looks, and passes the state to the toggles below it.</summary>
public sealed class ToggleGraphicsModifier : Component, IToggleModifier
{
    [Serialized] private Mode _mode;
    [Serialized] private SpriteToggleModifier? _spriteModifier;
    [Serialized] private ColorToggleModifier? _colorModifier;
    [Serialized] private AlphaToggleModifier? _alphaModifier;
    [Serialized] private ScaleToggleModifier? _scaleModifier;
    [Serialized] private SizeToggleModifier? _sizeModifier;
    [Serialized] private ActivationToggleModifier? _activationModifier;
    [Serialized] private MaterialToggleModifier? _materialModifier;
    [Serialized] private FontMaterialToggleModifier? _fontMaterialModifier;
    private IToggleModifier[]? _childrenModifiers;

    /// <summary>The last state; writing it changes no look.</summary>
    public bool IsOn { get; set; }

    public void Set(bool value)
    {
        IsOn = value;
        Chosen(Mode.Sprite, _spriteModifier)?.Set(value);
        Chosen(Mode.Color, _colorModifier)?.Set(value);
        Chosen(Mode.Alpha, _alphaModifier)?.Set(value);
        Chosen(Mode.Scale, _scaleModifier)?.Set(value);
        Chosen(Mode.Size, _sizeModifier)?.Set(value);
        Chosen(Mode.Activation, _activationModifier)?.Set(value);
        Chosen(Mode.Material, _materialModifier)?.Set(value);
        Chosen(Mode.FontMaterial, _fontMaterialModifier)?.Set(value);

        // Searched on the first call and then kept, so toggles added below later are not reached.
        // This object's own toggles are taken out, since this component is one of them and Set
        // would otherwise call itself without end.
        _childrenModifiers ??= [.. FindAllInChildren<IToggleModifier>(includeInactive: true).Except(GetAll<IToggleModifier>())];
        foreach (var child in _childrenModifiers)
        {
            child.Set(value);
        }
    }

    /// <summary>
    /// With _mode at 5 (Sprite and Alpha), Mode.Color gives 5 &amp; 2 = 0 and so null, and the ?.
    /// in Set skips that modifier even if it is assigned.
    /// </summary>
    private IToggleModifier? Chosen(Mode kind, IToggleModifier? modifier) => (_mode & kind) != 0 ? modifier : null;
}
