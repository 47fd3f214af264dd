namespace Newel.Engine;

/// <summary>An asset kept in a format other than YAML; <see cref="AssetFileAttribute"/> names its extension.</summary>
public interface IFileAsset
{
    /// <summary>An exception is a content error.</summary>
    void Read(string text);
}

/// <summary>The file extension, with its dot, of an <see cref="IFileAsset"/>.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AssetFileAttribute(string extension) : Attribute
{
    public string Extension { get; } = extension;
}
