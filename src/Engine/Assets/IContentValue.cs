namespace Newel.Engine;

/// <summary>A type with a short form in content. A mapping is still read member by member.</summary>
public interface IContentValue<TSelf> where TSelf : IContentValue<TSelf>
{
    /// <summary>Reads a scalar or a list, and throws <see cref="ContentNode.Error"/> for a bad one.</summary>
    static abstract TSelf Read(ContentNode node);
}
