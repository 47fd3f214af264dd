using DrumvaleTools.Core.Helpers;

namespace Gameplay.Combat;

/// <summary>Lets a hazard bar the enemies' way, a moment after it has appeared.</summary>
public sealed class ActivateNavMeshPusher : Component
{
    [Serialized, Seconds] private float _delay;
    [Serialized] private SceneObject _cutter = null!;

    private Routine? _pending;

    protected override void OnEnable()
    {
        _cutter.SetActive(false);
        _pending = this.Delay(_delay, () => _cutter.SetActive(true));
    }

    protected override void OnDisable()
    {
        StopRoutine(_pending);
        _cutter.SetActive(false);
    }
}
