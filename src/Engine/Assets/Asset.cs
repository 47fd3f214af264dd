namespace Newel.Engine;

/// <summary>Something loaded once from content and shared by everything that refers to it.</summary>
public abstract class Asset
{
    private string? _name;

    /// <summary>The last part of <see cref="ContentName"/>, unless it was given another.</summary>
    public string Name
    {
        get => _name ?? ContentName[(ContentName.LastIndexOf('/') + 1)..];
        set => _name = value;
    }

    /// <summary>Its file's path under the content folder, without extension; empty when it has no file of its own.</summary>
    public string ContentName { get; internal set; } = "";

    /// <summary>A private copy of an asset's serialized members. The assets that those refer to stay shared.</summary>
    public static T Copy<T>(T source) where T : Asset
    {
        var copy = Cloner.CopyAsset(source);
        copy.Name = source.Name;
        (copy as ILoadHook)?.OnLoaded();
        return copy;
    }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
