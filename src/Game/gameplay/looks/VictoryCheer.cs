using DrumvaleTools.Core.Helpers;

namespace Gameplay;

/// <summary>Has the hero stop and cheer when the level is won.</summary>
public sealed class VictoryCheer : Component
{
    [Serialized] private Player _player = null!;
    [Serialized] private ClipTransition _cheer = null!;

    /// <summary>Lets the winning blow follow through.</summary>
    [Serialized] private float _delay = 0.3f;

    protected override void OnEnable() => LevelController.LevelSuccess += OnLevelSuccess;

    protected override void OnDisable() => LevelController.LevelSuccess -= OnLevelSuccess;

    private void OnLevelSuccess() => this.Delay(_delay, Cheer);

    private void Cheer()
    {
        _player.Brain.SetActive(false);
        _player.Combat.Attack.StopAttack();
        _player.Mover.Move(false);
        _player.Combat.Animation.ClipPlayer.Play(_cheer);
    }
}
