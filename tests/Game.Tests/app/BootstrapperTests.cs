/*
 * Boots the framework by adding a Bootstrapper to a scene object and stepping the engine once,
 * then checks how far the boot got. Its two hooks, for loading systems and for the boot sequence,
 * are static and must be set before the component is added. The tests read progress from a trace
 * that the hooks append to, from the objects on the stage and from the engine's errors. Two
 * further tests cover the shipped start-up assets and the lookups of missing settings.
 */
using System.Reflection;
using DrumvaleFramework;
using DrumvaleTools.Core.DesignPatterns;
using DrumvaleTools.RemoteConfigs;

namespace Newel.Tests;

public class BootstrapperTests
{
    /// <summary>
    /// Only the first two entries may be built, which makes the two modules that the full boot
    /// expects. The other three are held back by activation 3, by activation Launch and by
    /// _include. The tags given to the templates in the test tell them apart on the stage.
    /// </summary>
    private const string Settings = """
        type: FrameworkSettings
        targetFramerate: Fps120
        _modules:
          - type: BootstrapperSettings
            _modules:
              - {_template: test/wanted}
              - {_template: test/wanted, _buildTypeActivation: 6}
              - {_template: test/unwanted, _buildTypeActivation: 3}
              - {_template: test/unwanted, _buildTypeActivation: Launch}
              - {_template: test/unwanted, _include: false}
        """;

    /// <summary>
    /// Modules appear only when both hooks are set. In the last row the sequence is set but does
    /// not run, because the boot stops at the missing system loading.
    /// </summary>
    [Theory]
    [InlineData(true, true, "systems sequence ", 2, null)]
    [InlineData(true, false, "systems ", 0, "boot sequence")]
    [InlineData(false, true, "", 0, "system loading")]
    public void The_boot_goes_as_far_as_the_game_has_defined_it(
        bool hasSystems, bool hasSequence, string expected, int modules, string? missing)
    {
        using var engine = new TestEngine(
            [("resources/DrumvaleFrameworkSettings", Settings), ("test/wanted", "tag: Module"), ("test/unwanted", "tag: Stray")]);
        var trace = "";
        // Both hooks are set in every row, to null where missing, because a static hook could
        // still hold the value of an earlier test.
        Bootstrapper.SetLoadSystems(hasSystems ? () => trace += "systems " : null);
        Bootstrapper.SetBootSequence(hasSequence ? StartSequence : null);

        new SceneObject("Boot").Add<Bootstrapper>();
        engine.Step();

        Assert.Equal(expected, trace);
        // The frame rate and the pointer router are expected in every row, even where the boot
        // stops early.
        Assert.Equal(120, Display.TargetFrameRate);
        Assert.Single(Stage.FindAll<PointerRouter>());
        Assert.Equal(modules, Stage.FindAll<Transform>().Count(found => found.Owner.Tag == "Module"));
        Assert.DoesNotContain(Stage.FindAll<Transform>(), found => found.Owner.Tag == "Stray");
        Assert.Equal(
            missing is null ? [] : [$"You have not specified any {missing}, use BootstrapperDefinition script"], engine.Errors);

        FrameworkSequence StartSequence()
        {
            trace += "sequence ";
            return new FrameworkSequence();
        }
    }

    [Fact]
    public void A_second_boot_runs_again_and_ends_with_one_fresh_set_of_the_shipped_modules()
    {
        // No content is passed, so this boot uses the shipped settings and modules.
        using var engine = new TestEngine();
        var trace = "";
        Bootstrapper.SetLoadSystems(() => trace += "systems ");
        Bootstrapper.SetBootSequence(() =>
        {
            trace += "sequence ";
            return new FrameworkSequence();
        });
        new SceneObject("Boot").Add<Bootstrapper>();
        engine.Step();
        // Keeps the objects of the first boot, to check later that the second one replaced them.
        var (tracker, config) = (UserTracker.Instance, RemoteConfigMaster.Instance);

        new SceneObject("Another boot").Add<Bootstrapper>();
        engine.Step();

        Assert.Equal("systems sequence systems sequence ", trace);
        // A destroyed object is still a non-null reference in C#, so being set and still existing
        // are checked separately.
        Assert.True(tracker is not null && config is not null);
        Assert.False(tracker.StillExists() || config.StillExists());
        Assert.Same(UserTracker.Instance, Assert.Single(Stage.FindAll<UserTracker>()));
        Assert.Same(RemoteConfigMaster.Instance, Assert.Single(Stage.FindAll<RemoteConfigMaster>()));
        Assert.NotEmpty(RemoteConfigMaster.Instance!.RemoteConfigs);
        engine.AssertNoErrors();
    }

    [Fact]
    public void Every_start_up_asset_of_the_game_is_shipped()
    {
        using var engine = new TestEngine();
        // Takes the names from the attributes in the game's assembly, so a new start-up asset is
        // covered without a change here. OfType drops the nulls of types that have no attribute or
        // file name.
        var names = typeof(Bootstrapper).Assembly.GetTypes()
            .Select(type => type.GetCustomAttribute<SingletonAssetAttribute>()?.Filename)
            .OfType<string>();

        Assert.All(names, name => Assert.NotNull(Assets.FindResource<SingletonAsset>(name)));
    }

    [Fact]
    public void Settings_that_are_not_there_are_named_in_the_log()
    {
        // Replaces the shipped settings with ones that list no modules.
        using var engine = new TestEngine([("resources/DrumvaleFrameworkSettings", "type: FrameworkSettings")]);
        var scenes = new SceneSettings();

        Assert.Null(FrameworkSettings.SceneSettings);
        Assert.Null(scenes.GetSceneData("Level"));
        Assert.Null(scenes.GetLevelSequence("Main"));
        Assert.Null(scenes.GetMainLevelSequence());

        // Collection demands exactly four errors in the order of the four lookups above, so each
        // lookup logs once.
        Assert.Collection(
            engine.Errors,
            error => Assert.Equal("Missing module SceneSettings", error),
            error => Assert.StartsWith("Cant find scene item with name Level, in", error),
            error => Assert.StartsWith("Cant find level sequence item with name Main, in", error),
            error => Assert.StartsWith("Cant find main level sequence", error));
    }
}
