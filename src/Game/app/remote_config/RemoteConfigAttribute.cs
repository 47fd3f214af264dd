namespace DrumvaleTools.RemoteConfigs;

/// <summary>Marks a static field whose value can be tuned without a new build.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class RemoteConfigAttribute(string key, string description = "") : Attribute
{
    public string Key { get; } = key;

    public string Description { get; } = description;
}
