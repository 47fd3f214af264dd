namespace UI.Gauges;

/// <summary>
/// Base of the components that animate along with a gauge: the one on their object, unless they are given another.
/// </summary>
public abstract class GaugeAnimation : Component
{
    [Serialized] protected StateAnimator? _anim;

    private IGauge? m_gauge;

    public IGauge Gauge
    {
        get => m_gauge ?? Get<IGauge>()!;
        set => m_gauge = value;
    }
}
