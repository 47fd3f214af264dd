namespace Quillon;

/// <summary>A <see cref="TweenAnimationData"/> that several users can share.</summary>
public sealed class TweenAnimationSettings : SettingsAsset
{
    [Serialized] public TweenAnimationData Data { get; private set; }
}
