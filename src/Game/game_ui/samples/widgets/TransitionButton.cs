/*
 * A click fetches the TransitionMenu, gives it this button's two transitions and shows it, with
 * the button's own name as the parameter.
 */
using DrumvaleTools.Menus;
using DrumvaleTools.Menus.Animations;
using DrumvaleTools.Menus.Transitions;
using DrumvaleTools.Menus.Utils;

namespace UI.Samples;

/// <summary>Shows the <see cref="TransitionMenu"/> with one pair of transitions.</summary>
public sealed class TransitionButton : Component, ILoadHook
{
    [Serialized] private Transition _in = null!;
    [Serialized] private Transition _out = null!;

    void ILoadHook.OnLoaded() => EndsInSight.Require(this, nameof(_in), _in);

    protected override void OnCreate() => Get<MenuButton>()!.Clicked += () => Open().Forget();

    private async Task Open()
    {
        // If no menu comes back, the click does nothing.
        if (await Menu.Get<TransitionMenu>() is { } menu)
        {
            (menu.TransitionIn, menu.TransitionOut) = (_in, _out);
            // Comes after the transitions are assigned, so that the menu already has this button's
            // pair when it is shown.
            Menu.Show(menu, null, null, parameter: Name);
        }
    }
}
