/*
 * Checks how modifiers shape a stat. Numeric stats read their value through five modifier groups
 * held in an object that several stats can share, so a change made through one reaches the others.
 * Boolean stats combine named votes instead. No frames are stepped; values are read straight after
 * the calls.
 */
using Quillon.Stats;

namespace Newel.Tests.Foundation;

public class StatTests
{
    [Fact]
    public void The_five_groups_apply_in_order_and_clearing_them_restores_the_base()
    {
        var master = new StatMasterModifier();
        master.PreAdditiveModifier.AddModifier("a", 2);
        var stat = new FloatStat(10, master);
        master.MultiplicativeModifier.AddModifier("b", 1.5f);
        master.AdditivePercentageModifier.AddModifier("c", 20);
        master.AdditivePercentageModifier.AddModifier("d", 10);
        master.PercentageModifier.AddModifier("e", 50);
        master.PostAdditiveModifier.AddModifier("f", 1);
        // The sum runs 10 + 2 = 12, × 1.5 = 18, × 1.2 × 1.1 = 23.76, × 0.5 = 11.88, + 1 = 12.88.
        // The two additive percentages compound rather than adding up to 30, and 50 in the
        // percentage group halves.
        Assert.Equal(12.88f, stat.Value);

        master.Clear();
        Assert.Equal(10, stat.Value);
    }

    [Fact]
    public void Each_change_is_announced_once_even_when_a_second_stat_shares_the_groups()
    {
        var stat = new FloatStat(10);
        var twin = new FloatStat(1, stat.Modifier);
        var seen = new List<float>();
        stat.Changed += () => seen.Add(stat.Value);
        var group = stat.Modifier.MultiplicativeModifier;

        group.AddModifier("fury", 2);
        group.AddModifier("fury", 3);
        group.AddModifier("fury", 4, replace: true);
        group.RemoveModifier("calm");

        // The second "fury" is announced but leaves the factor at 2, hence 20 again; replacing it
        // gives 40. Removing the unknown "calm" announces nothing.
        Assert.Equal([20, 20, 40], seen);
        Assert.Equal(4, twin.Value);
    }

    [Theory]
    [InlineData(BoolStat.BoolMode.AllTrue, false, true)]
    [InlineData(BoolStat.BoolMode.AtLeastOne, true, false)]
    public void Votes_combine_by_mode_and_the_default_holds_only_before_the_first(BoolStat.BoolMode mode, bool split, bool empty)
    {
        var stat = new BoolStat(mode, defaultValue: !empty);
        Assert.Equal(!empty, stat.Value);

        stat.SetOrAddModifier("yes", true);
        stat.SetOrAddModifier("no", false);
        Assert.Equal(split, stat.Value);

        // The default is the opposite of the no-vote result, so this shows that the default does
        // not return once votes have been cast and withdrawn.
        stat.RemoveModifier("yes");
        stat.RemoveModifier("no");
        Assert.Equal(empty, stat.Value);
    }
}
