using DrumvaleTools.Core.Helpers;

namespace Gameplay.Combat.Samples;

/// <summary>A target in the "combat" sample scene, which is back in its place and whole soon after it is destroyed.</summary>
public sealed class SampleDummy : Component, IHaveHp
{
    [Serialized] private float _secondsDown = 1.5f;

    private Vector3 _home;

    [Serialized] public StatPoolValue Hp { get; private set; } = new();

    protected override void OnCreate()
    {
        _home = Transform.Position;
        Hp.MinReached += () => this.Delay(_secondsDown, Restore);
    }

    protected override void OnEnable() => Hp.SetToMax();

    private void Restore()
    {
        Owner.SetActive(false);
        Get<RigidBody>()?.IsKinematic = true;
        Transform.SetPose(_home, Quaternion.Identity);
        Owner.SetActive(true);
    }
}
