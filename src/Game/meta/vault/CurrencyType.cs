/// <summary>The currencies. Saves hold these numbers.</summary>
public enum CurrencyType
{
    Soft = 0,
    Hard = 1,
}
