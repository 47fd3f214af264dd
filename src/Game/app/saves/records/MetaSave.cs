using DrumvaleTools.Core.Save;
using Gameplay.Skills;
using Metas.Saves;

/// <summary>The skills that the player knows across all worlds.</summary>
public sealed class MetaSave() : ConfiguredSaveData("meta")
{
    public IdentifiableSaveCollection<SkillSaveData, SkillType> Skills = AllSkills();

    public override void ResetData() => Skills = AllSkills();

    // Only listed skills are ever dealt or offered, so an empty list would mean a game without cards for good.
    protected internal override bool IsPlayable() => Skills.GetList().Count > 0 && !Skills.RepeatsAnId;

    private static IdentifiableSaveCollection<SkillSaveData, SkillType> AllSkills() =>
        IdentifiableSaveCollection<SkillSaveData, SkillType>.CreateFilled();
}
