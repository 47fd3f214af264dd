using System.Globalization;
using Gameplay.Combat;

namespace UI;

/// <summary>Writes the hit points of its object into a text in the world.</summary>
public sealed class HpValueText : Component
{
    [Serialized] private WorldText _text = null!;
    [Serialized] private string _format = "{0}";

    private IHaveHp? _hp;

    public void OnHpChange(float value) => _text.Text = string.Format(CultureInfo.CurrentCulture, _format, value);

    protected override void OnCreate()
    {
        _hp = Get<IHaveHp>()!;
        _hp.Hp.Changed += OnHpChange;
        OnHpChange(_hp.Hp.Value);
    }

    protected override void OnDestroy() => _hp?.Hp.Changed -= OnHpChange;
}
