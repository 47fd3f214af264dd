using Gameplay.Combat;

namespace Gameplay;

/// <summary>Holds a frozen agent in mid-stride; it would otherwise stand at ease in its ice.</summary>
public sealed class FrozenPose : Component
{
    [Serialized] private AilmentReceiver _receiver = null!;
    [Serialized] private ClipPlayer _player = null!;

    // Freezes overlap, and the pose is held until the last of them is over.
    private int _freezes;

    protected override void OnEnable()
    {
        _receiver.AilmentReceived += OnReceived;
        _receiver.AilmentRemoved += OnRemoved;
    }

    // An agent that goes back to its pool while frozen must not come out of it held.
    protected override void OnDisable()
    {
        _receiver.AilmentReceived -= OnReceived;
        _receiver.AilmentRemoved -= OnRemoved;
        _freezes = 0;
        _player.Enabled = true;
    }

    private void OnReceived(Ailment ailment)
    {
        if (ailment.Type == AilmentType.Freeze && ++_freezes == 1)
            _player.Enabled = false;
    }

    private void OnRemoved(Ailment ailment)
    {
        if (ailment.Type == AilmentType.Freeze && _freezes > 0 && --_freezes == 0)
            _player.Enabled = true;
    }
}
