/*
 * Looks a skill up in the meta database and turns a missing entry into an exception.
 */
using Metas;

namespace Gameplay.Skills;

/// <summary>Finds a skill's settings.</summary>
public static class SkillUtils
{
    public static SkillSettings ToSettings(this SkillType type) =>
        Meta.Database.Skill.Asset.GetFromType(type) ?? throw new KeyNotFoundException($"The skill {type} has no settings.");
}
