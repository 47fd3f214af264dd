/*
 * Samples a gradient at the gauge's normalised value and writes the colour into a material
 * property, once at creation and again on each Updated event.
 */
namespace UI.Gauges;

/// <summary>Colours the renderer on its object by how full the gauge there is.</summary>
public sealed class GaugeRendererGradient : Component
{
    [Serialized] private Gradient _gradient = null!;
    [Serialized] private string _colorPropertyName = "_Color";

    private IGauge _gauge = null!;
    private Renderer _renderer = null!;

    public void OnUpdate() => _renderer.Material.SetColor(_colorPropertyName, _gradient.Evaluate(_gauge.NormalizedValue));

    protected override void OnCreate()
    {
        _gauge = Get<IGauge>()!;
        _renderer = Get<Renderer>()!;
        _gauge.Updated += OnUpdate;
        // Sets the first colour by hand, since an update raised before the subscription is not
        // repeated.
        OnUpdate();
    }

    protected override void OnDestroy() => _gauge.Updated -= OnUpdate;
}
