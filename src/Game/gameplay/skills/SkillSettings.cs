using DrumvaleTools.Core.Interfaces;
using Gameplay.Combat;

namespace Gameplay.Skills;

/// <summary>What one skill costs, does and looks like on its card.</summary>
public sealed class SkillSettings : SettingsAsset, IIdentifiable<SkillType>
{
    [AtLeast(0)] public int ManaCost = 2;
    public SkillPowerType PowerType;
    public RootAttackSettings? Attack;
    public MetaDeckPower? MetaPower;
    public MetaData Metadata = new();

    [Serialized] public SkillType Id { get; private set; }

    /// <summary>The face of the card.</summary>
    public sealed class MetaData
    {
        public LocalizedText Name = new();
        public LocalizedText Desc = new();
        public Picture? Icon;
        public Picture? Bkg;
    }
}
