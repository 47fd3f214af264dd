namespace DrumvaleTools.Core.Pooler;

/// <summary>A part of a pooled object that wants to hear what the pool does with it.</summary>
public interface IObjectPoolable
{
    void OnObjectCreated();

    /// <summary>A capped pool has handed the object out again while it was still in use.</summary>
    void OnObjectReused();
}
