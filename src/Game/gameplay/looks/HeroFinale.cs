/*
 * While enabled, listens for the run's outcome and plays one clip on the hero. A loss plays the
 * fall at once; a win waits for the cheer delay first. Both go through EndWith, which stops the
 * hero's brain, attack and movement before the clip starts.
 */
using DrumvaleTools.Core.Helpers;

namespace Gameplay;

/// <summary>The hero's last gesture of a run: a cheer, or a fall.</summary>
public sealed class HeroFinale : Component
{
    [Serialized] private Player _player = null!;
    [Serialized] private ClipTransition _cheer = null!;
    [Serialized] private ClipTransition _fall = null!;

    /// <summary>Lets the winning blow follow through.</summary>
    [Serialized, Seconds] private float _cheerDelay = 0.1f;

    protected override void OnEnable()
    {
        LevelController.LevelSuccess += OnLevelSuccess;
        LevelController.LevelFailed += OnLevelFailed;
    }

    protected override void OnDisable()
    {
        // The events are static and would keep calling this component after it is disabled.
        LevelController.LevelSuccess -= OnLevelSuccess;
        LevelController.LevelFailed -= OnLevelFailed;
    }

    private void OnLevelSuccess() => this.Delay(_cheerDelay, () => EndWith(_cheer));

    private void OnLevelFailed() => EndWith(_fall);

    private void EndWith(ClipTransition gesture)
    {
        _player.Brain.SetActive(false);
        _player.Combat.Attack.StopAttack();
        _player.Mover.Move(false);
        _player.Combat.Animation.ClipPlayer.Play(gesture);
    }
}
