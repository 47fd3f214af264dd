namespace DrumvaleTools.QuestManager;

/// <summary>A quest or an objective.</summary>
public interface IHaveProgress
{
    ProgressState GetProgressState();
}

/// <summary>Marks what can pay a reward.</summary>
public interface IHaveConsumableReward;
