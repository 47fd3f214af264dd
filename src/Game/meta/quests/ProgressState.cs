namespace DrumvaleTools.QuestManager;

/// <summary>How far a quest or an objective has come. Saves hold these numbers.</summary>
public enum ProgressState
{
    NotEntered = 0,
    InProgress = 1,
    Completed = 2,
    CompletedAndConsumed = 3,
}
