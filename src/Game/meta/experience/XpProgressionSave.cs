using DrumvaleTools.Core.Save;

namespace Metas.Gauges;

/// <summary>A record in which the owner of a progression may keep its total and level.</summary>
public sealed class XpProgressionSave() : ConfiguredSaveData("xp")
{
    [Serialized] private int _xp;
    [Serialized] private int _level;

    public int Xp => _xp;

    public int Level => _level;

    public void SetXp(int xp) => _xp = xp;

    public void SetLevel(int level) => _level = level;

    public override void ResetData() => (_xp, _level) = (0, 0);
}
