using DrumvaleTools.AudioManager;

namespace Gameplay.Combat;

/// <summary>The sound of a <see cref="ViewEffect"/>.</summary>
public struct SoundDescription
{
    public bool Use;
    public AudioData? Data;
}
