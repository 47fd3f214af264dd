using DrumvaleFramework;

namespace Newel.Tests;

public class BootstrapperTests
{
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
        Bootstrapper.SetLoadSystems(hasSystems ? () => trace += "systems " : null);
        Bootstrapper.SetBootSequence(hasSequence ? StartSequence : null);

        new SceneObject("Boot").Add<Bootstrapper>();
        engine.Step();

        Assert.Equal(expected, trace);
        Assert.Equal(120, Display.TargetFrameRate);
        Assert.Single(Stage.FindAll<PointerRouter>());
        Assert.Equal(modules, Stage.FindAll<Transform>().Count(found => found.Owner.Tag == "Module"));
        Assert.Null(Stage.FindWithTag("Stray"));
        Assert.Equal(
            missing is null ? [] : [$"You have not specified any {missing}, use BootstrapperDefinition script"], engine.Errors);

        FrameworkSequence StartSequence()
        {
            trace += "sequence ";
            return new FrameworkSequence();
        }
    }
}
