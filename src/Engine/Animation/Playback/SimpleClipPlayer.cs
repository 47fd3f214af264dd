namespace Newel.Engine;

/// <summary>Plays a handful of clips by name: enough for a prop.</summary>
public sealed class SimpleClipPlayer : ClipPlayer
{
    public Dictionary<string, ClipTransition> Clips = [];

    public void Play(string name)
    {
        if (Clips.TryGetValue(name, out var transition))
        {
            Play(transition);
        }
        else
        {
            EngineLog.Error($"{Name} has no clip named '{name}'.");
        }
    }
}
