/*
 * Reads an amount from a price whose kind the caller need not know, then lets Can compare it with
 * an account. A level that does not suit the kind only logs a warning.
 */
namespace DrumvaleTools.Vault;

/// <summary>Treats both kinds of price alike. A level of -1 stands for none.</summary>
public static class PriceExtensions
{
    public static float Get(this IPrice price, int level = -1)
    {
        switch (price)
        {
            case ISinglePrice single:
                if (level != -1)
                    EngineLog.Warning("you try to get price amount from a single price with a parameter");
                return single.Get();
            case ILeveledPrice leveled:
                if (level == -1)
                    EngineLog.Warning("you try to get price amount from a leveled price without a parameter");
                // Negative levels are read as level 0: -1 gives Math.Max(-1, 0) = 0, while 3 stays
                // 3.
                return leveled.Get(Math.Max(level, 0));
            default:
                EngineLog.Warning("price type not handled return 0");
                return 0f;
        }
    }

    public static bool Can(this IPrice price, Account account, int level = -1) =>
        account.Enough(price.Currency, price.Get(level));
}
