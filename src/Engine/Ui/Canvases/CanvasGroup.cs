namespace Newel.Engine;

/// <summary>Fades everything below it together, and can make it all unusable or let the pointer pass through it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha = 1;
    public bool Interactable = true;
    public bool BlocksPointer = true;
}
