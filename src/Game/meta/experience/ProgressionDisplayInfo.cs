/*
 * Holds the values that XpProgression writes just before it raises each change event, so during an
 * animated gain they run ahead of its own total. The setters store what they get without checking
 * that total, level and maximum agree.
 */
namespace Metas.Gauges;

/// <summary>What the displays of a progression show at this moment of its animation.</summary>
public sealed class ProgressionDisplayInfo(float xp, float normalizedXp, int level, bool isMaxedOut)
{
    public float Xp { get; private set; } = xp;

    public float NormalizedXp { get; private set; } = normalizedXp;

    public int Level { get; private set; } = level;

    public bool IsMaxedOut { get; private set; } = isMaxedOut;

    public void SetXp(float xp, float normalizedXp) => (Xp, NormalizedXp) = (xp, normalizedXp);

    public void SetLevel(int level) => Level = level;

    public void SetIsMax(bool value) => IsMaxedOut = value;

    public override string ToString() => $"xp:{Xp}, level:{Level}, ismax:{IsMaxedOut}";
}
