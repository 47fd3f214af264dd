using DrumvaleTools.Menus.Animations;
using Gameplay.Combat;
using UI.Gauges;

namespace Gameplay.UI;

/// <summary>Shows the hero's whole mana as a number, and the way to the next as a bar.</summary>
public sealed class ManaGauge : Component
{
    [Serialized] private Label _valueText = null!;
    [Serialized] private SimpleGauge _gauge = null!;
    [Serialized] private UiRect _textRt = null!;
    [Serialized] private AnimationSettings? _consumeAnimation;
    [Serialized] private AnimationSettings? _gainAnimation;

    private StatPoolValue? _statPool;
    private AnimationInstance? _textAnimation;
    private int _lastManaUpdate;
    private int _lastAnnounced;

    public event Action<int>? ManaChanged;

    private float Mana => _statPool?.Value ?? 0;

    public void Setup(StatPoolValue pool)
    {
        Unsubscribe();
        _statPool = pool;
        pool.Healed += OnHeal;
        pool.Damaged += OnConsume;
        _lastManaUpdate = _lastAnnounced = 0;
        _gauge.Init(0, 1);
        UpdateText();
    }

    protected override void OnDisable() => Unsubscribe();

    private void Unsubscribe()
    {
        _statPool?.Healed -= OnHeal;
        _statPool?.Damaged -= OnConsume;
    }

    private void OnHeal(HealEvent heal)
    {
        var whole = (int)Mana;

        // A full pool has no fraction, but an empty bar would tell the player the opposite of the truth.
        _gauge.UpdateDisplay(Mana >= _statPool?.Max ? 1 : Mana - whole, whole);
        if (whole != _lastManaUpdate)
        {
            _lastManaUpdate = whole;
            Animate(_gainAnimation);
            UpdateText();
            Announce();
        }
        else if (whole != _lastAnnounced)
        {
            // One heal has made up for a spend: the number never changed, but the cards were told that it had.
            Announce();
        }
    }

    private void OnConsume(DamageResult spent)
    {
        Announce();
        Animate(_consumeAnimation);
    }

    private void Announce()
    {
        _lastAnnounced = (int)Mana;
        ManaChanged?.Invoke(_lastAnnounced);
    }

    private void Animate(AnimationSettings? animation)
    {
        _textAnimation?.Stop();
        _textAnimation = animation is null ? null : AnimationService.Play(_textRt, animation);
    }

    private void UpdateText() => _valueText.Text = $"{(int)Mana}";
}
