namespace Gameplay.Skills;

/// <summary>How likely each skill is to be offered. Every skill is listed exactly once.</summary>
public sealed class SkillWeights : SettingsAsset
{
    public List<Weight> Items = [];

    private Dictionary<SkillType, float>? _weights;

    public float GetWeight(SkillType type) => (_weights ??= Items.ToDictionary(item => item.Type, item => item.Value))[type];

    /// <summary>One skill's weight.</summary>
    public struct Weight
    {
        public SkillType Type;
        [AtLeast(0)] public float Value;
    }
}
