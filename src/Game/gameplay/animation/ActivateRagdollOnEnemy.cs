using DrumvaleTools.PerformanceAdapter;

namespace Gameplay;

/// <summary>Wakes the ragdolls of enemies that come near the hero, on devices that can afford it.</summary>
public sealed class ActivateRagdollOnEnemy : Component, ITriggerListener
{
    [Serialized] private SphereCollider _collider = null!;
    [Serialized] private List<Data> _data = [];

    public void OnTriggerEntered(Collider other)
    {
        if (other.Get<Enemy>() is { Combat.Hp.Value: > 0 } enemy && enemy.Ragdoll.GetMode() == RagdollMode.Off)
        {
            enemy.Ragdoll.SetMode(RagdollMode.Standing);
        }
    }

    protected override void OnStart()
    {
        var data = _data.Find(entry => entry.Category == DevicePerformance.CurrentTier?.Category);
        Owner.SetActive(data.Use);
        if (data.Use)
        {
            _collider.Radius = data.TriggerSize;
        }
    }

    /// <summary>Whether one class of device wakes ragdolls, and within what radius.</summary>
    public struct Data
    {
        public PerformanceCategory Category;
        public bool Use;
        [AtLeast(0)] public float TriggerSize;
    }
}
