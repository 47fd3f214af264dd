namespace Gameplay.Skills;

/// <summary>An authored list of skills, such as the ones that every deck starts with.</summary>
public sealed class SkillList : SettingsAsset
{
    [Serialized] public List<SkillType> Items { get; private set; } = [];
}
