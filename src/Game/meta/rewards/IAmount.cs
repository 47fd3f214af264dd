namespace Metas;

/// <summary>A reward that is a quantity.</summary>
public interface IAmount
{
    float Amount { get; }

    /// <summary>Within what a save holds, as every amount is.</summary>
    void Multiply(float value);

    /// <summary>Brings an amount read from a save within what saves hold: to the bound above it, and to 0 below.</summary>
    void HoldToSaves();
}
