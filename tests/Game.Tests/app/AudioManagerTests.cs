/*
 * Checks the sound player against a tiny library, and the game's shipped sounds against limits on
 * level, ends and pitch. Play loads sound data by name and hands it to the static AudioManager,
 * which relies on the engine made in the field. The AudioObject it returns shows whether an object
 * was reused.
 */
using System.IO;
using DrumvaleTools.AudioManager;

namespace Newel.Tests;

public sealed class AudioManagerTests : IDisposable
{
    /// <summary>
    /// Stray takes over the values of beep but names a channel that the library lacks.
    /// </summary>
    private readonly TestEngine _engine = new([
        ("resources/AudioSettings", "type: AudioSettings"),
        ("resources/AudioManager/AudioLibrary", "{type: AudioLibrary, ChannelItems: [{Id: DEFAULT, StartVolume: 0.5}]}"),
        ("beep", "{type: AudioData, VolumeMix: 0.5, Volume: 0.8, AudioClips: [{Layers: [{Length: 1}]}]}"),
        ("stray", "{base: beep, Channel: {_id: Nowhere}}")]);

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void The_pool_grows_only_while_all_of_it_is_playing()
    {
        // The array makes each sound play just once, however often the results are read. Only the
        // eleventh object carries the name of an added one, so ten were there before.
        var played = Enumerable.Range(0, 11).Select(_ => Play("beep")).ToArray();
        Assert.Equal(11, played.Distinct().Count());
        Assert.Same(played[10], Assert.Single(played, sound => sound.Name == "AudioObjectPool_added"));

        // Outlasts the clips of one second, which frees the first object for the next Play.
        _engine.Advance(1.1f);

        Assert.Same(played[0], Play("beep"));
        _engine.AssertNoErrors();
    }

    [Fact]
    public void The_volume_includes_the_channels_and_a_reused_object_does_not_keep_the_last_channel()
    {
        var sound = Play("beep");
        // VolumeMix 0.5 times Volume 0.8 times the channel's 0.5 gives 0.2. Without a channel, as
        // for stray below, 0.4 remains.
        Assert.Equal(0.2f, sound.Get<SoundSource>()!.Volume);
        sound.Stop();

        Assert.Equal(0.4f, Play("stray").Get<SoundSource>()!.Volume);
        Play("stray");
        Assert.Contains("[AudioManager] Cant find channel name Nowhere", _engine.Errors);
    }

    [Theory]
    [InlineData(AudioEnums.AudioShuffleModes.Order, 3)]
    [InlineData(AudioEnums.AudioShuffleModes.RandomWithoutRepetitions, 2)]
    [InlineData(AudioEnums.AudioShuffleModes.RandomWithoutRepetitions, 4)]
    public void Every_clip_gets_its_turn_and_none_comes_twice_running(AudioEnums.AudioShuffleModes mode, int clips)
    {
        var data = new AudioData { ShuffleMode = mode };
        data.AudioClips.AddRange(Enumerable.Range(0, clips).Select(_ => new SoundClip()));

        // With two clips, 60 picks pass only if they alternate strictly.
        var picks = Enumerable.Range(0, 60).Select(_ => data.GetClip()).ToArray();

        Assert.Equal(clips, picks.Distinct().Count());
        Assert.DoesNotContain(picks.Zip(picks.Skip(1)), pair => pair.First == pair.Second);
    }

    [Fact]
    public void Every_shipped_sound_is_audible_unclipped_free_of_clicks_at_its_ends_and_varies_in_pitch()
    {
        var folder = Runtime.Machine.ContentFolder;
        // Turns paths into asset names, so that sounds/a/b.yaml becomes sounds/a/b. The slashes
        // are replaced before the filter, which would otherwise miss the kit folder on Windows.
        var names = Directory.GetFiles(Path.Combine(folder, "sounds"), "*.yaml", SearchOption.AllDirectories)
            .Select(path => Path.ChangeExtension(Path.GetRelativePath(folder, path), null).Replace('\\', '/'))
            .Where(name => !name.StartsWith("sounds/kit/"));

        Assert.All(names, name =>
        {
            var sound = Assets.Load<AudioData>(name);
            var samples = sound.GetClip()!.Samples.ToArray();
            Assert.InRange(samples.Max(MathF.Abs), 0.1f, 0.9f);
            // A sound that starts or ends far from zero jumps from or to silence, which is heard
            // as a click.
            Assert.InRange(MathF.Abs(samples[0]) + MathF.Abs(samples[^1]), 0, 0.01f);
            // Two calls are compared, so a sound with a fixed pitch fails.
            Assert.NotEqual(sound.GetPitch(), sound.GetPitch());
        });
    }

    private static AudioObject Play(string name) => AudioManager.Play(Assets.Load<AudioData>(name));
}
