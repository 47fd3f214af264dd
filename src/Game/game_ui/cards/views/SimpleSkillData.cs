using Gameplay.Skills;

namespace Gameplay.UI;

/// <summary>A skill to show on a card face that belongs to no deck.</summary>
public readonly record struct SimpleSkillData(SkillType Skill) : IPowerupData
{
    public SkillSettings? SkillSettings => Skill.ToSettings();
}
