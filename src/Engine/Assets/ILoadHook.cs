namespace Newel.Engine;

/// <summary>For assets, components and plain values that check or complete themselves when their content has been read.</summary>
public interface ILoadHook
{
    /// <summary>Called once the whole file is read, inner values first; never for clones. An exception is a content error.</summary>
    void OnLoaded();
}
