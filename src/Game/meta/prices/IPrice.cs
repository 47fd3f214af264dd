namespace DrumvaleTools.Vault;

/// <summary>A cost in one currency. Its amount comes from <see cref="ISinglePrice"/> or <see cref="ILeveledPrice"/>.</summary>
public interface IPrice
{
    CurrencyType Currency { get; }
}

/// <summary>A price with one amount.</summary>
public interface ISinglePrice
{
    float Get();
}

/// <summary>A price whose amount depends on a level.</summary>
public interface ILeveledPrice
{
    float Get(int level);
}
