namespace DrumvaleTools.LoaderManager;

/// <summary>The <see cref="Content"/> of a loaded scene.</summary>
public abstract class SceneContent : Content;
