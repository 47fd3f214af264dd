namespace Metas.RouletteOffer;

/// <summary>The rules of one choice.</summary>
public sealed class InputData(int rerollCount, bool autoQuitWhenEnded, int maxChoice = 10)
{
    public int MaxChoiceCount = maxChoice;

    /// <summary>Every pick after the first costs a rewarded video. Also allows rerolls.</summary>
    public bool UseRv;

    public bool FreeReroll;
    public int RerollMaxCount = rerollCount;
    public bool AutoQuitWhenEnded = autoQuitWhenEnded;
}
