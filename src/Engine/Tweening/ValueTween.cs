namespace Newel.Engine;

/// <summary>Moves one value from where it is to where it should be.</summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _blend;
    private readonly T _to;
    private T? _from;

    internal ValueTween(Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> blend)
        : base(seconds, TweenEase.OutQuad) => (_get, _set, _to, _blend) = (get, set, to, blend);

    /// <summary>Starts from this value instead, and shows it at once, even before a delay.</summary>
    public ValueTween<T> From(T from)
    {
        _from = from;
        _set(from);
        return this;
    }

    private protected override void Begin() => _from ??= _get();

    private protected override void Show(float progress) => _set(progress == 1 ? _to : _blend(_from!.Value, _to, progress));
}
