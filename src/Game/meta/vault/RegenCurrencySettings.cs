namespace DrumvaleTools.Vault;

/// <summary>How a currency would refill by itself. The vault lists these, but none of the game's currencies refills.</summary>
public sealed class RegenCurrencySettings
{
    public CurrencyType Currency;
    public int Max = 5;
    public int AmountGainPerRegenIteration = 1;
    public float RegenCooldownInSeconds = 10;
}
