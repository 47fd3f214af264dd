using Gameplay.Combat;

namespace Gameplay;

/// <summary>Holds a frozen agent in mid-stride; it would otherwise stand at ease in its ice.</summary>
public sealed class FrozenPose : Component
{
    [Serialized] private AilmentReceiver _receiver = null!;
    [Serialized] private ClipPlayer _player = null!;

    protected override void OnEnable()
    {
        _receiver.AilmentReceived += OnReceived;
        _receiver.AilmentRemoved += OnRemoved;
    }

    protected override void OnDisable()
    {
        _receiver.AilmentReceived -= OnReceived;
        _receiver.AilmentRemoved -= OnRemoved;
    }

    private void OnReceived(Ailment ailment) => Hold(ailment, true);

    private void OnRemoved(Ailment ailment) => Hold(ailment, false);

    private void Hold(Ailment ailment, bool isHeld)
    {
        if (ailment.Type == AilmentType.Freeze)
        {
            _player.Enabled = !isHeld;
        }
    }
}
