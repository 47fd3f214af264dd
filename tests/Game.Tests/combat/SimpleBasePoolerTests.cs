/*
 * Runs a pool of two items through reuse, timed removal and clearing, with the clock advanced by
 * hand so that the old and new delays of an item can be told apart.
 */
using Gameplay.Combat;

namespace Newel.Tests;

public sealed class SimpleBasePoolerTests
{
    [Fact]
    public void The_ring_hands_its_items_out_in_turn_and_each_use_gets_its_whole_delay()
    {
        using var engine = new TestEngine(
            [("item", "components: {Hitbox: {}}"), ("ring", "components: {HitboxRing: {template: item, poolSize: 2}}")]);
        var ring = Assets.Load<HitboxRing>("ring").Clone();
        ring.SetDestroyDelay(1);
        var (first, second) = (ring.CreateInstanceAndDestroy(Vector3.Zero), ring.CreateInstanceAndDestroy(Vector3.Zero));
        engine.Advance(0.6f);

        // The third request comes at 0.6 s and gets the first item again, although that is still
        // in use.
        Assert.Same(first, ring.CreateInstanceAndDestroy(Vector3.One));
        engine.Advance(0.6f);
        // At 1.2 s the second item has passed its end at 1 s. The first was handed out anew at 0.6
        // s and lasts until 1.6 s; had its old delay survived, it would have gone at 1 s as well.
        Assert.Equal((true, false), (first.Owner.IsActive, second.Owner.IsActive));

        ring.ClearAndPrewarm();
        // Runs past 1.6 s, when the first item's delay would have ended, to show that it causes no
        // error once the item is destroyed.
        engine.Advance(1);
        Assert.False(first.StillExists() || second.StillExists());
        engine.AssertNoErrors();
    }

    /// <summary>
    /// Closes the generic pooler over Hitbox, which gives the "ring" asset a component it can name.
    /// </summary>
    public sealed class HitboxRing : SimpleBasePooler<Hitbox>;
}
