namespace DrumvaleTools.Menus.Animations;

/// <summary>
/// Turns an animation's eased ratio, which may leave 0..1, into one property of a rectangle. Modules are shared between
/// plays: what one needs to remember, it keeps in the instance's initial state.
/// </summary>
public abstract class AnimationModule : SettingsAsset
{
    public virtual void AddToInstance(AnimationInstance instance)
    {
    }

    public virtual void RestoreToInitialState(AnimationInstance instance)
    {
    }

    public abstract void UpdateCallback(AnimationInstance instance, float ratio);

    /// <summary>
    /// Why, at this ratio, the module leaves a rectangle out of sight, or null if it does not. What the rectangle had at first
    /// is taken to be in sight.
    /// </summary>
    public virtual string? WhyUnseenAt(float ratio) => null;

    protected static void RestorePosition(AnimationInstance instance)
    {
        instance.Rt.LocalPosition = instance.InitialState.LocalPosition;
        instance.Rt.AnchoredPosition = instance.InitialState.AnchoredPosition;
    }
}
