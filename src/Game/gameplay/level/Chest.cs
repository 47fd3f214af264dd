using DrumvaleTools.Core.Helpers;
using DrumvaleTools.Core.Pooler;
using DrumvaleTools.Horalis;

namespace Gameplay;

/// <summary>Stops the hero who walks into it, opens once, says so, and goes back to its pool.</summary>
public sealed class Chest : Component
{
    private const string OpenClip = "ChestIG_Open";
    private const float RealSecondsShownOpen = 2;

    [Serialized] private GenericTrigger _openTrigger = null!;
    [Serialized] private SimpleClipPlayer _animation = null!;
    [Serialized, Seconds] private float _delayAfterOpen = 0.3f;
    [Serialized] private ParticleSystem? _openFx;

    private Action? _opened;
    private bool _isOpen;

    public void Initialise(Action openCallback) => _opened = openCallback;

    public void OpenChest()
    {
        if (_isOpen)
            return;

        _isOpen = true;
        _animation.Play(OpenClip);

        // A delay runs on through a pause, and the skill choice would end a pause that the player still holds.
        this.Delay(_delayAfterOpen, () => this.WaitForAndExecute(() => Horalis.TimeRate > 0, OnOpened));
    }

    public void Show(bool value) => Owner.SetActive(value);

    protected override void OnEnable()
    {
        _isOpen = false;
        _openTrigger.OnEnterTrigger += OnTriggerEntered;
    }

    protected override void OnDisable() => _openTrigger.OnEnterTrigger -= OnTriggerEntered;

    private void OnTriggerEntered(Collider other)
    {
        if (_isOpen || other.Get<Player>() is not { } hero)
            return;

        hero.Mover.Speed.SetNormalizeValue(0);
        OpenChest();
    }

    private void OnOpened()
    {
        _openFx?.Play();
        _opened?.Invoke();
        this.DelayRealTime(RealSecondsShownOpen, () => ObjectPool.Release(Owner));
    }
}
