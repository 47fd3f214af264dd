using DrumvaleFramework;
using static Gameplay.TransitionHandler;

namespace Gameplay;

/// <summary>The game's whole life as sequences of steps. Each call builds a new sequence that has not started.</summary>
public static class SequenceProvider
{
    /// <param name="firstSession">Makes no difference: the first launch boots like any other.</param>
    public static FrameworkSequence BootSequence(bool firstSession) => new FrameworkSequence("Boot", isMainFlow: true)
        .Next(new TransitionHandler(TransitionType.Open, LoadingScreenMode.Show))
        .Next(new AppStartHandler())
        .Concat(LoadLevel(appStart: true));

    /// <summary>Loads the level that the progression save names, and runs until the player starts playing it.</summary>
    /// <param name="levelIndex">Makes no difference: the save decides.</param>
    /// <param name="resumeFromSave">Makes no difference: a run in progress is never saved.</param>
    public static FrameworkSequence LoadLevel(int levelIndex = -1, bool resumeFromSave = false, bool appStart = false) =>
        new FrameworkSequence("Load", isMainFlow: true)
            .Next(new TransitionHandler(TransitionType.Close, LoadingScreenMode.Hide))
            .Next(new LoadLevelHandler(appStart))
            .Next(new ResumeGameplayHandler())
            .Next(new LevelLoadedHandler())
            .Next(new TransitionHandler(TransitionType.Open, LoadingScreenMode.Hide))
            .Next(new ReadyToPlayHandler())
            .Next(new StartPlayingHandler());

    public static FrameworkSequence UnloadLevelSequence() => new FrameworkSequence("Unload Level", isMainFlow: true)
        .Next(new TransitionHandler(TransitionType.Close, LoadingScreenMode.Hide))
        .Next(new UnloadLevelHandler());

    public static FrameworkSequence ReloadLevelSequence() => new FrameworkSequence("Reload", isMainFlow: true)
        .Concat(UnloadLevelSequence())
        .Concat(LoadLevel());

    public static FrameworkSequence PowerUpSequence() => new FrameworkSequence("PowerUp")
        .Next(new PauseGameplayHandler())
        .Next(new PowerUpChoiceHandler())
        .Next(new ResumeGameplayHandler());

    public static FrameworkSequence LevelSuccessSequence() => new FrameworkSequence("LevelSuccess", isMainFlow: true)
        .Next(new LevelSuccessHandler())
        .Concat(ReloadLevelSequence());

    public static FrameworkSequence LevelFailSequence() => new FrameworkSequence("LevelFail", isMainFlow: true)
        .Next(new LevelFailHandler())
        .Concat(ReloadLevelSequence());
}
