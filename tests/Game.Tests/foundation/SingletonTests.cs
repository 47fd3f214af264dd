/*
 * Checks who owns a singleton's static instance as objects are added, removed, and lost in a
 * crash, and how a settings asset fills its own. Statics outlive an engine within the test
 * process, so these tests watch that nothing is carried over.
 */
using DrumvaleTools.Core.DesignPatterns;
using DrumvaleTools.Core.Helpers;

namespace Newel.Tests.Foundation;

public class SingletonTests
{
    [Fact]
    public void The_first_authored_singleton_wins_until_it_is_destroyed()
    {
        using var engine = new TestEngine();
        var first = new SceneObject().Add<Lighthouse>();
        var second = new SceneObject().Add<Lighthouse>();
        // Destruction of the losing object is complete only after a step.
        engine.Step();

        Assert.Same(first, Lighthouse.Instance);
        Assert.Same(Stage.PersistentScene, first.Owner.Scene);
        Assert.False(second.Owner.StillExists());

        Lighthouse.Uninstantiate();
        engine.Step();

        Assert.Null(Lighthouse.Instance);
        // Only the instance that won gets OnUninstantiate; the rejected one is destroyed without
        // it.
        Assert.Equal((1, 0), (first.Farewells, second.Farewells));
    }

    [Fact]
    public void A_crash_leaves_no_instance_behind_for_the_next_start()
    {
        using var engine = new TestEngine();
        new SceneObject().Add<Lighthouse>();
        // Held from before the crash so that the later instance can be shown to be a different
        // one.
        var device = Device.Instance;

        engine.Restart(crash: true);

        Assert.Null(Lighthouse.Instance);
        Assert.NotSame(device, Device.Instance);
        Assert.Equal("DrumvaleTools.Core.Helpers.Device", Device.Instance!.Name);
    }

    [Fact]
    public void A_settings_asset_is_loaded_at_start_and_silently_absent_without_its_resource()
    {
        // This engine is disposed before the next one starts, so the second half also shows that
        // the loaded Almanac does not linger.
        using (new TestEngine([("resources/Test almanac", "{type: Almanac, Tides: 4}")]))
            Assert.Equal(4, Almanac.Instance.Tides);

        using var engine = new TestEngine();
        Assert.Null(Almanac.Instance);
        engine.AssertNoErrors();
    }

    private sealed class Lighthouse : Singleton<Lighthouse>
    {
        public int Farewells;

        protected override void OnUninstantiate() => Farewells++;
    }

    /// <summary>
    /// The name must match the authored path after "resources/".
    /// </summary>
    [SingletonAsset("Test almanac")]
    public sealed class Almanac : SingletonAsset<Almanac>
    {
        public int Tides;
    }
}
