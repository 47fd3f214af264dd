namespace DrumvaleTools.RemoteConfigs;

/// <summary>Marks a static method without arguments to be called whenever remote values have been fetched.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OnRemoteConfigsUpdatedAttribute : Attribute;
