namespace Gameplay;

/// <summary>Requests that reach a brain from outside; it acts on them at its next tick.</summary>
public sealed class BrainInput
{
    public bool TriggerAttack { get; set; }
}
