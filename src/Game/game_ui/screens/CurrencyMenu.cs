using DrumvaleTools.Menus;

namespace Menus;

/// <summary>The bar of balances along the top. The displays in it look after themselves.</summary>
public sealed class CurrencyMenu : Menu;
