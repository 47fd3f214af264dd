namespace Metas.RouletteOffer;

/// <summary>What was shown and taken in one choice.</summary>
public sealed class OfferSession<T>
{
    public List<T> Taken { get; } = [];

    /// <summary>Every record shown, rerolls included.</summary>
    public List<T> Proposals { get; } = [];

    public int RerollCount { get; private set; }

    public bool CanPick { get; private set; }

    public void AddNewProposal(List<T> list) => Proposals.AddRange(list);

    public void AddPick(T value) => Taken.Add(value);

    public void AllowPicking(bool value) => CanPick = value;

    public void Reroll() => RerollCount++;

    public bool CanReroll(int maxReroll) => Taken.Count == 0 && RerollCount < maxReroll;
}
