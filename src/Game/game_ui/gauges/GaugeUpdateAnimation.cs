using DrumvaleTools.Core.Helpers;

namespace UI.Gauges;

/// <summary>Marks each update of a gauge with an animation and, unless it is empty, a burst of particles.</summary>
public sealed class GaugeUpdateAnimation : GaugeAnimation
{
    public string UpdatePropertyName = "Update";

    [Serialized] private ParticleSystem? _effect;
    [Serialized, Seconds] private float _effectDelay = 0.2f;

    public void PlayUpdate()
    {
        _anim?.SetTrigger(UpdatePropertyName);
        if (_effect is not null && Gauge.CurrentValue > 0)
            this.Delay(_effectDelay, () => _effect.Play());
    }

    protected override void OnEnable() => Gauge.Updated += PlayUpdate;

    protected override void OnDisable() => Gauge.Updated -= PlayUpdate;
}
