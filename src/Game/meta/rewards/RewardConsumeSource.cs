namespace Metas.Rewards;

/// <summary>While enabled, makes its rectangle the place from which rewards of one kind fly.</summary>
public sealed class RewardConsumeSource : Component
{
    [Serialized] private ConsumeSource _type;

    public void Set(ConsumeSource type)
    {
        _type = type;
        RewardManager.RemoveSource(Rect);
        if (IsRunning)
            RewardManager.AddSource(_type, Rect);
    }

    protected override void OnEnable() => Set(_type);

    protected override void OnDisable() => RewardManager.RemoveSource(Rect);
}
