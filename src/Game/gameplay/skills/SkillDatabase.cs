using DrumvaleTools.Core.Database;

namespace Gameplay.Skills;

/// <summary>The settings of every skill.</summary>
public sealed class SkillDatabase : Database<SkillSettings, SkillType>;
