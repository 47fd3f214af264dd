namespace Quillon;

/// <summary>Wraps one plain record in a settings asset, so that it can be shared.</summary>
public class DataToSettings<T> : SettingsAsset
{
    public T? Data;
}
