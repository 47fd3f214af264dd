namespace DrumvaleTools.Core.Interfaces;

/// <summary>Something that is looked up by an id.</summary>
public interface IIdentifiable<out T>
{
    T Id { get; }
}
