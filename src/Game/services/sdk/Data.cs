namespace Drumvale.KarvoSDK;

/// <summary>The payload of an analytics event. An integer's key is prefixed with its width; empty texts are dropped.</summary>
public sealed class Data
{
    private readonly OrderedDictionary<string, object> _values = [];

    public IReadOnlyDictionary<string, object> Values => _values;

    public void AddValue(string key, int value) => _values.Add($"i9{key}", value);

    public void AddValue(string key, long value) => _values.Add($"u9{key}", value);

    public void AddValue(string key, decimal value) => _values.Add(key, value);

    public void AddValue(string key, string? value)
    {
        if (!string.IsNullOrEmpty(value))
            _values.Add(key, value);
    }
}
