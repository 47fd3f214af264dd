namespace Metas.Rewards;

/// <summary>A reward whose place to start from has been found.</summary>
public readonly record struct AnimatedReward(IReward Reward, UiRect SourceTransform)
{
    public bool IsValid => SourceTransform.StillExists();

    public void AnimatedConsume(Action? callback) => Reward.AnimatedConsume(SourceTransform, callback);

    public override string ToString() => $"animation for {Reward} from {SourceTransform}";
}
