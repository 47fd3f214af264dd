using DrumvaleTools.Core.Database;

namespace Gameplay.Skills;

/// <summary>The settings of every skill, each once.</summary>
public sealed class SkillDatabase : Database<SkillSettings, SkillType>, ILoadHook
{
    /// <summary>Every skill can be drawn or offered, so each needs its settings, and a skill given twice would not say which.</summary>
    void ILoadHook.OnLoaded()
    {
        foreach (var (index, skill) in Data.Index())
        {
            if (Data.FindIndex(other => other.Id == skill.Id) != index)
                throw ContentNode.Refusal(this, nameof(Data), $"{skill.Id} is given twice; each skill has one settings file", index);
        }

        foreach (var type in Enum.GetValues<SkillType>())
        {
            if (!Data.Exists(skill => skill.Id == type))
                throw ContentNode.Refusal(this, nameof(Data), $"{type} has no settings; every skill needs them");
        }
    }
}
