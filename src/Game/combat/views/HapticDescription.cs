using DrumvaleTools.Core.Helpers;

namespace Gameplay.Combat;

/// <summary>The vibration of a <see cref="ViewEffect"/>.</summary>
public struct HapticDescription
{
    public bool Use;
    public Haptics.HapticsType Type;
}
