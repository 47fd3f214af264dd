/*
 * Holds the serialized settings of a loadable asset and the Content property for its loaded
 * result; scene loads and unloads read ContentIsOnDemand to choose which AssetLoader call to make.
 */
namespace DrumvaleTools.LoaderManager;

/// <summary>Describes something that the <see cref="AssetLoader"/> can load.</summary>
public abstract class ContentData : SettingsAsset
{
    [Serialized] private bool _useCustomID;
    [Serialized] private string _id = "";
    [Serialized] private LoadingMode _unloadMode;
    [Serialized] private bool _contentIsOnDemand;

    public enum LoadingMode
    {
        AlwaysUnloadBefore,
        IgnoreIfAlreadyLoaded,
        AllowMultipleInstance,
    }

    /// <summary>
    /// The _id is ignored while _useCustomID is off, and the asset's Name serves instead.
    /// </summary>
    public string Id => _useCustomID ? _id : Name;

    public LoadingMode UnloadMode => _unloadMode;

    public bool ContentIsOnDemand => _contentIsOnDemand;

    public Content? Content { get; set; }
}
