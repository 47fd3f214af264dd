namespace DrumvaleTools.Core.DesignPatterns;

/// <summary>Names the resource, without folder or extension, from which a <see cref="SingletonAsset"/> is loaded.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SingletonAssetAttribute(string filename) : Attribute
{
    public string Filename => filename;

    /// <summary>Whether the game cannot start without it, so that a missing file is broken content and not a null instance.</summary>
    public bool IsRequired { get; set; }
}
