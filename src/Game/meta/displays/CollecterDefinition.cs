namespace Metas;

/// <summary>What a collect target collects.</summary>
public readonly record struct CollecterDefinition(string? AccountId, CurrencyType CurrencyType);

/// <summary>Gives a collect target its key.</summary>
public static class CurrencyCollecterExtension
{
    public static CollecterDefinition GetDefinition(this ICurrencyCollecter collecter) =>
        new(collecter.AccountId, collecter.Type);
}
