/*
 * Loads broken level content and checks the whole error message, with its file, line and field.
 */
namespace Newel.Tests;

public class LevelContentTests
{
    /// <summary>
    /// The line is that of the nearest block: 2 for a fault inside StairData, 1 when StairData is
    /// missing and its Slope counts as 0. The reset index counts from 0, so index 1 is already
    /// outside a list of one level.
    /// </summary>
    [Theory]
    [InlineData(
        "type: StairSettings\nStairData: {InnerRadius: 2, OuterRadius: 5, Slope: 0}",
        "bad.yaml:2: StairData: the Slope must be above 0, not 0")]
    [InlineData(
        "type: StairSettings\nStairData: {InnerRadius: 5, OuterRadius: 2, Slope: 8}",
        "bad.yaml:2: StairData: the OuterRadius (2) must not be below the InnerRadius (5)")]
    [InlineData("type: StairSettings", "bad.yaml:1: the Slope must be above 0, not 0")]
    [InlineData("type: GameDatabase\nLevelCombat: []", "bad.yaml:1: LevelCombat needs at least one world")]
    [InlineData("type: LevelSequenceByLoop", "bad.yaml:1: the _resetIndex (0) must name one of the 0 levels")]
    [InlineData(
        "type: LevelSequenceByLoop\n_resetIndex: 1\n_levelsData: [{type: SceneData, name: world_1}]",
        "bad.yaml:1: the _resetIndex (1) must name one of the 1 levels")]
    [InlineData(
        "components:\n  NavigationSystem:\n  BaseWorld: {PathSystem: $}",
        "bad.yaml:3: BaseWorld: BaseWorld needs a value for _playerTemplate")]
    public void A_level_that_could_not_be_built_is_a_content_error_with_file_and_line(string text, string expected)
    {
        // The text is accepted here; the error must come only from the load. The name "bad" gives
        // the bad.yaml in the message.
        using var engine = new TestEngine([("bad", text)]);

        Assert.Equal(expected, Assert.Throws<ContentException>(() => Assets.Load<Asset>("bad")).Message);
    }
}
