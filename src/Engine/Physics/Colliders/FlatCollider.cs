/*
 * Tests each pair of enabled colliders once per physics step and tells the listeners on both
 * objects when a contact begins or ends. Compare only queues the changes; Step tells them after
 * the last pair, so that a listener may enable or disable colliders without disturbing the loops
 * over All.
 */
namespace Newel.Engine;

/// <summary>An upright rectangle in the XY plane that notices other flat colliders, whatever their depth.</summary>
public sealed class FlatCollider : Component
{
    private static readonly List<FlatCollider> All = [];
    private static readonly List<(FlatCollider First, FlatCollider Second, bool Entered)> Changes = [];

    public Vector2 Center;
    public Vector2 Size = Vector2.One;

    /// <summary>
    /// A pair is held on one side only, by the collider that comes earlier in All, so OnDisable has
    /// to search the others' lists too.
    /// </summary>
    private readonly List<FlatCollider> _touching = [];

    /// <summary>
    /// The centre's Z is dropped, so that depth cannot keep two colliders apart.
    /// </summary>
    private Extent Box => Extent.Around(
        Transform.ToWorld(new Vector3(Center, 0)).WithZ(0),
        Vector3.Abs(Vector3.TransformNormal(new Vector3(Size / 2, 0), Transform.LocalToWorld)));

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable()
    {
        All.Remove(this);
        _touching.Clear();
        foreach (var other in All)
        {
            other._touching.Remove(this);
        }
    }

    [Startup(StartupPhase.Reset)]
    private static void Reset()
    {
        All.Clear();
        FrameLoop.Add(FrameStage.PhysicsStep, Step);
    }

    private static void Step()
    {
        for (var i = 0; i < All.Count; i++)
        {
            for (var j = i + 1; j < All.Count; j++)
            {
                All[i].Compare(All[j]);
            }
        }

        foreach (var (first, second, entered) in Changes)
        {
            if (first.IsRunning && second.IsRunning)
            {
                first.Tell(second, entered);
                second.Tell(first, entered);
            }
        }

        Changes.Clear();
    }

    private void Compare(FlatCollider other)
    {
        var touches = Box.Overlaps(other.Box);
        // Remove tells whether the pair touched in the last step. If it did and still does, true
        // meets true: nothing is queued, and the entry is put back below.
        if (touches != _touching.Remove(other))
        {
            Changes.Add((this, other, touches));
        }

        if (touches)
        {
            _touching.Add(other);
        }
    }

    private void Tell(FlatCollider other, bool entered) => Listeners.Tell<IFlatTriggerListener, FlatCollider>(
        Owner,
        other,
        entered ? static (it, met) => it.OnFlatTriggerEntered(met) : static (it, met) => it.OnFlatTriggerLeft(met));
}
