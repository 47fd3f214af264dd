namespace Newel.Engine;

/// <summary>An asset kept in a format other than YAML; <see cref="AssetFileAttribute"/> names its extension.</summary>
public interface IFileAsset
{
    /// <summary>An exception is a content error, at the line that a <see cref="LineException"/> names, or else the first.</summary>
    void Read(string text);
}

/// <summary>The file extension, with its dot, of an <see cref="IFileAsset"/>.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AssetFileAttribute(string extension) : Attribute
{
    public string Extension { get; } = extension;
}
