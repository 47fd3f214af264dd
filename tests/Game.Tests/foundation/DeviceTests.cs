/*
 * Checks what the app keeps track of about the device it runs on: version changes, haptic pulses,
 * screen shape and frame rate, each driven through a simulated engine.
 */
using DrumvaleTools.Core.Helpers;

namespace Newel.Tests.Foundation;

public sealed class DeviceTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Only_the_first_launch_of_a_version_counts_as_an_update()
    {
        var updates = new List<(string, string)>();

        AppVersion.WhenUpdated((from, to) => updates.Add((from, to)));
        // Both callbacks write to the one list, so a single entry shows that the version noted at
        // the first launch survives the restart.
        _engine.Restart();
        AppVersion.WhenUpdated((from, to) => updates.Add((from, to)));

        Assert.Equal([("0.0.0", AppInfo.Version)], updates);
    }

    [Fact]
    public void Pulses_keep_their_distance_unless_forced_and_are_always_light()
    {
        var played = new List<HapticPreset>();
        Vibration.Played += played.Add;

        _engine.Advance(1);
        Assert.True(Haptics.PlayHaptic(Haptics.HapticsType.HeavyImpact));
        // 0.05 seconds is too soon for another pulse, so the plain call is refused and plays
        // nothing; force gets past that. The heavy preset asked for earlier is also played as a
        // light one.
        _engine.Advance(0.05f);
        Assert.False(Haptics.PlayHaptic());
        Assert.True(Haptics.PlayHaptic(force: true));

        Assert.Equal([HapticPreset.LightImpact, HapticPreset.LightImpact], played);
    }

    [Fact]
    public void Turning_the_screen_is_announced_once()
    {
        var changes = 0;
        Device.OnRatioChanged += () => changes++;

        Display.Resize(2400, 1200);
        _engine.Step(3);

        Assert.Equal((1, 2), (changes, Device.Ratio));
    }

    [Theory]
    [InlineData(32, "32")]
    [InlineData(512, "299+")]
    public void The_frame_rate_reads_sixty_until_a_second_has_been_counted(int rate, string shown)
    {
        Assert.Equal("60", FPS.GetFPSToTstring);

        // Runs three simulated seconds. Both rates are powers of two, so 1 / rate is exact in
        // binary and the step times add up without drift.
        _engine.Step(rate * 3, 1.0 / rate);

        Assert.Equal(shown, FPS.GetFPSToTstring);
    }
}
