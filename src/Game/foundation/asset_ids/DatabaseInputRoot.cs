namespace Lumo.Toolbox.AssetManagement;

/// <summary>What every <see cref="DatabaseInput{T}"/> says about itself, whatever its items are.</summary>
public abstract class DatabaseInputRoot : SettingsAsset
{
    public abstract Type Type { get; }

    public new abstract string Name { get; }
}
