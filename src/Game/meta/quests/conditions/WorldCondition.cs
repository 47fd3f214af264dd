using Metas;

namespace DrumvaleTools.QuestManager;

/// <summary>The player is in a given world and, optionally, has not tried it too often.</summary>
public sealed class WorldCondition : QuestCondition
{
    [Serialized, AtLeast(0)] private int _world;
    [Serialized] private bool _useAttemptCount;
    [Serialized, AtLeast(0)] private int _maxAttempt = 1;

    public override bool IsFulFilled() => Progression.Level.Current == _world &&
        (!_useAttemptCount || SaveMaster.GetSave<ProgressionSave>().CurrentWorld.Attempt <= _maxAttempt);
}
