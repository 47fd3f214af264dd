/*
 * Counts touches between OnEnter, which subscribes to the touch manager, and OnExit, which
 * unsubscribes.
 */
using DrumvaleTools.QuestManager;
using DrumvaleTools.TouchInput;

namespace Gameplay.Quest;

/// <summary>Asks the player to touch the screen, anywhere, a number of times.</summary>
public sealed class MouseClickObjective : IntQuestObjective
{
    public void OnTouchDown(FingerTouch finger)
    {
        // The last touch completes without a progress update: counting from 0 to a target of 3,
        // touches one and two update and the third completes.
        if (++_currentValue < TargetValue)
        {
            UpdateProgress();
        }
        else
        {
            Complete();
        }
    }

    protected override void OnEnter()
    {
        base.OnEnter();
        // Removed first, so that entering twice does not count each touch twice.
        TouchInputHandler.TOUCH_MANAGER.OnTouchDown -= OnTouchDown;
        TouchInputHandler.TOUCH_MANAGER.OnTouchDown += OnTouchDown;
    }

    protected override void OnExit()
    {
        base.OnExit();
        TouchInputHandler.TOUCH_MANAGER.OnTouchDown -= OnTouchDown;
    }
}
