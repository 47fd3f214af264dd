namespace Metas.Rewards;

/// <summary>Something that can be paid to the player.</summary>
public interface IReward
{
    void SilentConsume();

    /// <summary>Pays at once; <paramref name="callback"/> runs when the animation that shows it has ended.</summary>
    void AnimatedConsume(UiRect source, Action? callback);
}

/// <summary>A reward that knows where its animation starts.</summary>
public interface IAutoSource
{
    ConsumeSource Source { get; }
}
