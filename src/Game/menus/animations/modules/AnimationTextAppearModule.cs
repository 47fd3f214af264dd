/*
 * Shows a growing or shrinking part of a label's text by limiting its visible characters.
 * AddToInstance must run first: it stores the label and its limit in the instance, and the other
 * two methods do nothing without them.
 */
namespace DrumvaleTools.Menus.Animations;

/// <summary>Reveals a rectangle's text, character by character.</summary>
public sealed class AnimationTextAppearModule : AnimationModule
{
    private const string TargetKey = "Text";
    private const string InitialKey = "MaxCharacter";

    [Serialized] private bool _reversed;

    public override void AddToInstance(AnimationInstance instance)
    {
        if (instance.Rt.Get<Label>() is { } label)
        {
            instance.InitialState.TryAddValue(TargetKey, label);
            instance.InitialState.TryAddValue(InitialKey, label.MaxVisibleCharacters);
        }
    }

    public override void UpdateCallback(AnimationInstance instance, float ratio)
    {
        if (instance.InitialState.TryGetValue<Label>(TargetKey, out var label))
        {
            // Rounded up, so the first character shows as soon as the ratio leaves 0. For 10
            // characters, a ratio of 0.25 shows 3, or 8 when reversed.
            label.MaxVisibleCharacters = (int)MathF.Ceiling((_reversed ? 1 - ratio : ratio) * label.Text.Length);
        }
    }

    public override void RestoreToInitialState(AnimationInstance instance)
    {
        var state = instance.InitialState;
        if (state.TryGetValue<Label>(TargetKey, out var label) && state.TryGetValue(InitialKey, out int visible))
        {
            label.MaxVisibleCharacters = visible;
        }
    }
}
