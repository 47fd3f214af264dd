/*
 * Plays the configured audio object on any wired event, ignoring what was touched.
 */
using DrumvaleTools.AudioManager;

namespace Gameplay.Combat;

/// <summary>Plays a sound.</summary>
public sealed class SoundEventAction : AnyEventAction
{
    [Serialized] private AudioObject _audio = null!;

    protected override void React(SceneObject? touched) => _audio.Play();
}
