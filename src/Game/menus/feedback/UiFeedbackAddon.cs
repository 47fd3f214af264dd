/*
 * Clones the overlay template under its own transform, names the clone and gives it the
 * screen-space camera, or null without a ScreenspaceCameraAddon.
 */
namespace DrumvaleTools.Menus;

/// <summary>Gives the menu manager its feedback overlay.</summary>
public sealed class UiFeedbackAddon : Component
{
    private const string UI_FEEDBACK_NAME = "UiFeedback";

    [Serialized] private UiFeedback _uiFeedbackTemplate = null!;

    internal void Initialise()
    {
        var overlay = _uiFeedbackTemplate.Clone(Transform);
        overlay.Owner.Name = UI_FEEDBACK_NAME;
        overlay.Initialize(Get<ScreenspaceCameraAddon>()?.GetOrCreateScreenSpaceCamera());
    }
}
