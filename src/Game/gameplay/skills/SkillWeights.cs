namespace Gameplay.Skills;

/// <summary>How likely each skill is to be offered. Every skill is listed exactly once.</summary>
public sealed class SkillWeights : SettingsAsset, ILoadHook
{
    public List<Weight> Items = [];

    private Dictionary<SkillType, float>? _weights;

    public float GetWeight(SkillType type) => (_weights ??= Items.ToDictionary(item => item.Type, item => item.Value))[type];

    /// <summary>Any skill may be offered, so each needs a weight, and only one.</summary>
    void ILoadHook.OnLoaded()
    {
        ContentNode.RefuseRepeated(this, nameof(Items), Items, item => item.Type, type => $"{type} is weighed twice; each skill has one weight");

        foreach (var type in Enum.GetValues<SkillType>())
        {
            if (!Items.Exists(item => item.Type == type))
                throw ContentNode.Refusal(this, nameof(Items), $"{type} has no weight; every skill needs one");
        }
    }

    /// <summary>One skill's weight.</summary>
    public struct Weight
    {
        public SkillType Type;
        [AtLeast(0)] public float Value;
    }
}
