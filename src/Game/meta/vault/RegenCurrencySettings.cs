namespace DrumvaleTools.Vault;

/// <summary>How a currency would refill by itself. The vault lists these, but none of the game's currencies refills.</summary>
public sealed class RegenCurrencySettings
{
    public CurrencyType Currency;
    [AtLeast(0)] public int Max = 5;
    [AtLeast(0)] public int AmountGainPerRegenIteration = 1;
    [AtLeast(0)] public float RegenCooldownInSeconds = 10;
}
