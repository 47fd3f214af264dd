namespace Metas;

/// <summary>A place where flying currency icons land.</summary>
public interface ICurrencyCollecter
{
    int Priority { get; }

    string? AccountId { get; }

    CurrencyType Type { get; }

    void Collect(float amount, UiRect from, Action? endCallback);
}
