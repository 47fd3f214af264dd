/*
 * Clones a small ragdoll on devices with little and with much memory and compares its modes before
 * and after a fall. The memory is set when the game is created, and the doll is cloned once the
 * game has reached home.
 */
using Gameplay.Combat;
using Newel.Playtest;

namespace Newel.Tests;

public sealed class RagdollControlTests
{
    private const string Doll = """
        components: {Ragdoll: {}, RagdollControl: {_ragdoll: $., _animatedMode: Standing, _sleep: true}}
        children: {Figure: {components: {Figure: {Model: figures/models/goblin}, ClipPlayer: {}}}}
        """;

    /// <summary>
    /// With 512 MB the living doll has its ragdoll off, with 16384 MB it is in the animated mode
    /// named in the asset. The fall ends in Sleep for both.
    /// </summary>
    [Theory]
    [InlineData(512, RagdollMode.Off)]
    [InlineData(16384, RagdollMode.Standing)]
    public void A_weak_device_goes_without_flinches_but_not_without_the_fall(int memory, RagdollMode alive)
    {
        using var game = new TestGame(
            [("doll", Doll)], configure: machine => machine with { Device = new DeviceFacts { MemoryMegabytes = memory } });
        game.StepUntil(Staging.IsAtHome);

        var doll = Assets.Load<RagdollControl>("doll").Clone();
        Assert.Equal(alive, doll.GetMode());
        doll.Fall(true);

        Assert.Equal(RagdollMode.Sleep, doll.GetMode());
        game.AssertNoErrors();
    }
}
