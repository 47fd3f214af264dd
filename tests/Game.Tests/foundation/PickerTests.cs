/*
 * Pins seeded random picking to exact results, from the raw generator up to the uniform and
 * weighted pickers. The expected strings depend on the order of draws, so drawing once more or
 * once less inside a picker changes them.
 */
using DrumvaleTools.Core.Randoms;

namespace Newel.Tests.Foundation;

public class PickerTests
{
    [Fact]
    public void The_generator_starts_one_step_after_its_seed()
    {
        var random = new Xorshift(12);

        // The constructor already advances the state once, and the first draw returns that state:
        // seed 12 gives 3244428.
        Assert.Equal([3244428, 805513228, 4115845933], new[] { random.NextUInt(), random.NextUInt(), random.NextUInt() });
        Assert.Equal(270369u, new Xorshift(1).State);
    }

    /// <summary>
    /// The first three draws lie at about 0.001, 0.19 and 0.96 of the uint range. Over five letters
    /// that is index 0, 0, 4, or AAE; with removal it is 0 of 5, 0 of 4 and 2 of 3, or ABE.
    /// </summary>
    [Theory]
    [InlineData("ABCDE", 3, PickMode.PickAndRemove, FillMode.None, null, "ABE")]
    [InlineData("ABCDE", 3, PickMode.RandomPick, FillMode.None, null, "AAE")]
    [InlineData("ABC", 5, PickMode.PickAndRemove, FillMode.None, null, "ABC")]
    [InlineData("ABC", 5, PickMode.PickAndRemove, FillMode.Reroll, "XY", "ABCAB")]
    [InlineData("ABC", 5, PickMode.PickAndRemove, FillMode.OtherPool, "XY", "ABCXY")]
    [InlineData("ABC", 5, PickMode.PickAndRemove, FillMode.OtherPool, "", "ABC")]
    [InlineData("ABC", 0, PickMode.RandomPick, FillMode.Reroll, null, "")]
    public void Uniform_picks_follow_the_seed(string pool, int count, PickMode mode, FillMode fill, string? other, string picks)
    {
        var properties = new PickProperties { Seed = 12, Count = count, PickMode = mode, FillMode = fill };

        Assert.Equal(picks, string.Concat(new Picker<char>([.. pool], properties, other?.ToCharArray()).Pick().List));
    }

    /// <summary>
    /// Picking A also removes its second entry, so only two of three picks are made. With no weight
    /// at all, even rerolling ends with an empty list.
    /// </summary>
    [Theory]
    [InlineData("A1 B2 C3", 2, FillMode.None, "AB")]
    [InlineData("A1 B1 A1", 3, FillMode.None, "AB")]
    [InlineData("A0 B1", 3, FillMode.Reroll, "BBB")]
    [InlineData("A0 B0", 3, FillMode.Reroll, "")]
    public void Weighted_picks_follow_the_seed_and_skip_the_weightless(string pool, int count, FillMode fill, string picks) =>
        Assert.Equal(picks, string.Concat(Weighted(pool, count, fill).Pick().List));

    [Fact]
    public void A_rerolling_picker_first_gives_what_it_has_not_given_yet()
    {
        var picker = Weighted("A1 B2 C3", 2, FillMode.Reroll);

        // The picker remembers its pool between calls: the second starts with the leftover C and
        // only then refills.
        Assert.Equal("ABCA", string.Concat([.. picker.Pick().List, .. picker.Pick().List]));
    }

    /// <summary>
    /// Each entry is one character and a one-digit weight, parted by single spaces.
    /// </summary>
    private static WeightedPicker<char> Weighted(string pool, int count, FillMode fill) => new(
        [.. pool.Split(' ').Select(entry => new WeightItem<char>(entry[0], entry[1] - '0'))],
        new WeightedPickProperties { Seed = 12, Count = count, PickMode = PickMode.PickAndRemove, FillMode = fill });
}
