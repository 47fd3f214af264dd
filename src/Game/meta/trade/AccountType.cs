namespace Metas;

/// <summary>The two accounts of the game.</summary>
public enum AccountType
{
    Global = 0,
    Level = 1,
}
