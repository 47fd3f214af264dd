/*
 * Moves the curtain as one step of a sequence, which continues only when the last movement reports
 * its end. The loading screen option takes effect just before an opening, or just after a closing
 * that stands alone. With no Transitioner the step continues at once and ignores the option.
 */
using DrumvaleFramework;
using DrumvaleTools.Menus.Transitions;

namespace Gameplay;

/// <summary>Moves the curtain, and shows or hides the loading screen while the curtain covers it.</summary>
public sealed class TransitionHandler(
    TransitionHandler.TransitionType type, TransitionHandler.LoadingScreenMode loadingScreenOption = default) : FrameworkHandler
{
    public enum TransitionType
    {
        Open,
        Close,
        OpenAndClose,
        CloseAndOpen,
    }

    public enum LoadingScreenMode
    {
        /// <summary>
        /// The default option, which leaves the loading screen as it is.
        /// </summary>
        None,
        Show,
        Hide,
    }

    public override void Execute()
    {
        switch (Transitioner.Exists ? Transitioner.Instance : null, type)
        {
            case ({ } curtain, TransitionType.Open):
                Open(curtain, Continue);
                break;
            case ({ } curtain, TransitionType.Close):
                curtain.Close(() =>
                {
                    ApplyLoadingScreenOption();
                    Continue();
                });
                break;
            case ({ } curtain, TransitionType.OpenAndClose):
                Open(curtain, () => curtain.Close(Continue));
                break;
            case ({ } curtain, TransitionType.CloseAndOpen):
                // Open applies the option, so the loading screen changes between the two
                // movements.
                curtain.Close(() => Open(curtain, Continue));
                break;
            // Reached when there is no curtain; without Continue the sequence would stall here.
            default:
                Continue();
                break;
        }
    }

    private void Open(Transitioner curtain, Action onEnd)
    {
        ApplyLoadingScreenOption();
        curtain.Open(onEnd);
    }

    private void ApplyLoadingScreenOption()
    {
        if (loadingScreenOption == LoadingScreenMode.Show)
            SceneLoadingScreen.Instance?.Show();
        else if (loadingScreenOption == LoadingScreenMode.Hide)
            SceneLoadingScreen.Instance?.Hide();
    }
}
