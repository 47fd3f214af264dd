using DrumvaleTools.AudioManager;
using DrumvaleTools.Core.Pooler;
using DrumvaleTools.Menus;
using DrumvaleTools.Menus.Utils;
using Gameplay.Skills;

namespace Gameplay;

/// <summary>The sounds and flourishes of the moments that belong to no one object: clicks, cards, waves and defeat.</summary>
public sealed class GameCues : Component
{
    [Serialized] private AudioData _click = null!;
    [Serialized] private AudioData _cardDrawn = null!;
    [Serialized] private AudioData _cardPlayed = null!;
    [Serialized] private AudioData _waveStarted = null!;

    /// <summary>Played as a screen is shown, by the screen's id.</summary>
    [Serialized] private Dictionary<string, AudioData> _screenShown = [];

    [Serialized] private Dictionary<string, AudioData> _screenHidden = [];

    /// <summary>Played on the hero, for the cards that have no attack to carry an effect.</summary>
    [Serialized] private Dictionary<SkillType, ParticleSystem> _cardEffects = [];

    protected override void OnEnable()
    {
        MenuButton.PlaySound += OnClicked;
        Menu.AnyMenuShown += OnScreenShown;
        Menu.AnyMenuHidden += OnScreenHidden;
        LevelController.LevelStarted += OnLevelStarted;
        LevelLogic.NewWaveStarted += OnWaveStarted;
        GameplayPowerupDeckModule.CardPlayed += OnCardPlayed;
    }

    protected override void OnDisable()
    {
        MenuButton.PlaySound -= OnClicked;
        Menu.AnyMenuShown -= OnScreenShown;
        Menu.AnyMenuHidden -= OnScreenHidden;
        LevelController.LevelStarted -= OnLevelStarted;
        LevelLogic.NewWaveStarted -= OnWaveStarted;
        GameplayPowerupDeckModule.CardPlayed -= OnCardPlayed;
    }

    private static void Play(AudioData? sound)
    {
        if (sound is not null)
            AudioManager.Play(sound);
    }

    private void OnClicked() => Play(_click);

    private void OnScreenShown(Menu screen) => Play(_screenShown.GetValueOrDefault(screen.Id));

    private void OnScreenHidden(Menu screen) => Play(_screenHidden.GetValueOrDefault(screen.Id));

    // Each level has a deck of its own, which takes this listener with it when it goes.
    private void OnLevelStarted() => GameLoop.Module<GameplayPowerupDeckModule>().Deck.Drawn += _ => Play(_cardDrawn);

    private void OnWaveStarted(int wave) => Play(_waveStarted);

    private void OnCardPlayed(PowerupCard card)
    {
        Play(_cardPlayed);
        if (GameLoop.Player is { } hero && _cardEffects.TryGetValue(card.Type, out var effect))
            ObjectPool.GetAtAndReleaseWhenStop(effect, hero.GetPosition(), Quaternion.Identity);
    }
}
