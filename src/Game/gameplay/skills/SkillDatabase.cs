using DrumvaleTools.Core.Database;

namespace Gameplay.Skills;

/// <summary>The settings of every skill, each once.</summary>
public sealed class SkillDatabase : Database<SkillSettings, SkillType>, ILoadHook
{
    /// <summary>Every skill can be drawn or offered, so each needs its settings, and a skill given twice would not say which.</summary>
    void ILoadHook.OnLoaded()
    {
        ContentNode.RefuseRepeated(this, nameof(Data), Data, skill => skill.Id, id => $"{id} is given twice; each skill has one settings file");

        foreach (var type in Enum.GetValues<SkillType>())
        {
            if (!Data.Exists(skill => skill.Id == type))
                throw ContentNode.Refusal(this, nameof(Data), $"{type} has no settings; every skill needs them");
        }
    }
}
