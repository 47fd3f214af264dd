using DrumvaleTools.Core.Save;

namespace Metas.Shardings;

/// <summary>Base of the records of shard-levelled items. It is written a frame after any of them changes.</summary>
public abstract class ShardSave<T>(string ownFileName) : ConfiguredSaveData(ownFileName) where T : struct, Enum
{
    private SaveReflector? _saveReflector;

    protected override void OnAfterLoad()
    {
        _saveReflector ??= new SaveReflector(this);
        base.OnAfterLoad();
    }
}
