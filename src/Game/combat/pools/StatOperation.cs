namespace Gameplay.Combat;

/// <summary>How a change is applied to a value.</summary>
public enum StatOperation
{
    Add,
    Multiply,
}
