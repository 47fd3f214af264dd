/*
 * Supplies objectives that count in whole numbers with a start of 0 and float progress, leaving
 * the counting to subclasses.
 */
namespace DrumvaleTools.QuestManager;

/// <summary>An objective that counts.</summary>
public abstract class IntQuestObjective : QuestObjective<int>
{
    public override float CurrentProgress => _currentValue;

    public override float TargetProgress => TargetValue;

    /// <summary>
    /// Both operands are floats, so 3 of 4 gives 0.75, not 0.
    /// </summary>
    public override float NormalizedProgress => CurrentProgress / TargetProgress;

    public override bool IsValid() => true;

    public override string GetDescription() => "";

    public override Picture? GetSprite() => null;

    protected override int InitialValue() => 0;
}
