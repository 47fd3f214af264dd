/*
 * Starts a screen's motion by setting one parameter on the StateAnimator found among its children,
 * then leaves the timing and the callback to Wait. The parameter's type decides which value field
 * is read.
 */
namespace DrumvaleTools.Menus.Transitions;

/// <summary>Hands the motion to the screen's own state animator: sets one of its parameters, then waits.</summary>
public sealed class Animator : Wait
{
    [Serialized] private ParameterTypes parameterType = ParameterTypes.Trigger;
    [Serialized] private string parameterName = "";
    [Serialized] private float parameterValueFloat;
    [Serialized] private int parameterValueInt;
    [Serialized] private bool parameterValueBool = true;

    public enum ParameterTypes
    {
        Float,
        Int,
        Bool,
        Trigger,
    }

    public override void Play(Menu menu, Action? callback = null)
    {
        var animator = menu.FindInChildren<StateAnimator>();
        switch (parameterType)
        {
            case ParameterTypes.Float:
                animator?.SetFloat(parameterName, parameterValueFloat);
                break;
            case ParameterTypes.Int:
                animator?.SetInt(parameterName, parameterValueInt);
                break;
            case ParameterTypes.Bool:
                animator?.SetBool(parameterName, parameterValueBool);
                break;
            // A trigger carries no value, so the three value fields are ignored.
            case ParameterTypes.Trigger:
                animator?.SetTrigger(parameterName);
                break;
        }

        // Runs even when the screen has no StateAnimator, so the callback does not depend on
        // finding one.
        base.Play(menu, callback);
    }
}
