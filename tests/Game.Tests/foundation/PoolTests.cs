/*
 * Checks the life of pooled clones: filling, taking, releasing, capping, delayed release and a
 * change of scene. The pool is reached through the loaded PoolableObject asset, while the static
 * ObjectPool calls take the object itself. A clone is either waiting inactive or in use, and the
 * tests follow it between those states.
 */
using DrumvaleTools.Core.Pooler;

namespace Newel.Tests.Foundation;

public sealed class PoolTests : IDisposable
{
    private readonly TestEngine _engine = new([
        ("test/plain", "components: {PoolableObject: {}}"),
        ("test/capped", "components: {PoolableObject: {useCap: true, capAmount: 2}}"),
        ("test/persisted", "components: {PoolableObject: {persistAcrossScenes: true}}"),
        ("test/room", "objects: {}"),
    ]);

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Clones_wait_inactive_and_come_back_only_once()
    {
        var pool = Pool("plain");
        pool.PopulatePool(5);
        // Populating fills up to a number rather than adding to it, so asking for 3 leaves the 5.
        pool.PopulatePool(3);
        Assert.Equal("[ObjectPool]", pool.container!.Name);
        Assert.Equal(5, pool.container.Transform.Children.Count(child => !child.Owner.IsActive));

        var clone = ObjectPool.GetAt(pool.Owner, Vector3.One, Quaternion.Identity)!;
        Assert.Equal((true, Vector3.One), (clone.IsActive, clone.Transform.Position));
        // The second release is refused; otherwise the same clone would be counted twice.
        Assert.Equal((true, false), (ObjectPool.Release(clone), ObjectPool.Release(clone)));
        Assert.Equal((5, 0), (pool.AmountInPool(), pool.AmountInUse));
    }

    [Fact]
    public void A_capped_pool_hands_out_its_oldest_clone_again_and_replaces_a_destroyed_one()
    {
        var pool = Pool("capped");
        var (first, second) = (pool.Get()!, pool.Get()!);
        // With both clones of the cap in use, Get hands them out again in the order they were
        // taken.
        Assert.Equal([first, second], [pool.Get()!, pool.Get()!]);

        first.Destroy();
        _engine.Step();
        // One clone is still in use, so the cap of 2 leaves room for just one of the five asked
        // for.
        pool.AddToPool(5);

        Assert.Equal(1, pool.AmountInPool());
        Assert.DoesNotContain(pool.Get(), new[] { first, second });
    }

    [Fact]
    public void A_delayed_release_leaves_a_later_use_of_the_clone_alone()
    {
        var pool = Pool("plain");
        var clone = pool.Get()!;
        // This timer belongs to the first use, which ends at once. At 1.5 seconds it must have
        // done nothing to the second use, whose own timer of 2 seconds has run out by 2.5.
        ObjectPool.ReleaseWithDelay(clone, 1);
        ObjectPool.Release(clone);
        Assert.Same(clone, pool.Get());
        ObjectPool.ReleaseWithDelay(clone, 2);

        _engine.Advance(1.5f);
        Assert.True(clone.IsActive);
        _engine.Advance(1);
        Assert.False(clone.IsActive);
    }

    [Fact]
    public void A_change_of_scene_empties_plain_pools_and_recalls_the_clones_of_persisted_ones()
    {
        var (plain, persisted) = (Pool("plain"), Pool("persisted"));
        var waiting = plain.Get()!;
        ObjectPool.Release(waiting);
        var abroad = persisted.Get()!;

        Stage.LoadAsync("test/room");
        // SetActiveScene is tried at each step until it succeeds, since the scene is still loading
        // at first.
        _engine.StepUntil(() => Stage.SetActiveScene(Stage.FindScene("test/room")));
        _engine.Step();

        Assert.False(waiting.StillExists());
        Assert.Same(Stage.ActiveScene, plain.Get()!.Scene);
        Assert.Equal((false, "[Persisted ObjectPool]"), (abroad.IsActive, abroad.Transform.Parent!.Name));
    }

    [Fact]
    public void Taking_and_releasing_allocate_nothing()
    {
        var pool = Pool("plain");
        // A first round creates the clone and whatever else is made once, so the measured round
        // shows only the repeated cost.
        ObjectPool.Release(pool.Get());

        var before = GC.GetAllocatedBytesForCurrentThread();
        ObjectPool.Release(pool.Get());

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void An_object_that_cannot_be_pooled_is_an_error()
    {
        Assert.Null(ObjectPool.Get(new SceneObject("Rock")));
        Assert.Equal(["ObjectPool - Rock requires a PoolableObject component for Get()"], _engine.Errors);
    }

    /// <summary>
    /// Returns the loaded asset itself, not a clone, because the pool is kept with it.
    /// </summary>
    private static PoolableObject Pool(string name) => Assets.Load<PoolableObject>($"test/{name}");
}
