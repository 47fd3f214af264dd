namespace UI;

/// <summary>A record that chooses its own place in a container.</summary>
public interface ISlotIndex
{
    int GetSlotIndex();
}
