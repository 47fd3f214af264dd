using DrumvaleTools.Vault;

namespace UI;

/// <summary>A text that can show a price.</summary>
public interface IPriceText
{
    Label? Text { get; }

    void SetValue(IPrice price);
}
