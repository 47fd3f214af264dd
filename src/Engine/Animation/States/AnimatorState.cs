namespace Newel.Engine;

/// <summary>One state of a <see cref="StateAnimator"/>: what it plays and the ways out of it.</summary>
public sealed class AnimatorState
{
    public string Name = "";

    public ClipTransition Play = null!;

    /// <summary>The first that is open is taken.</summary>
    public List<AnimatorExit> Exits = [];

    public List<StateBehaviour> Behaviours = [];
}
