/*
 * Keeps a pool of clones for each template, made on first use. Create takes a waiting copy or
 * clones a new one, lists it as alive, and activates it under the wanted parent. Remove
 * deactivates the copy, moves it under the pool's container and queues it for the next Create. A
 * caller that no longer knows the template can still return an object, because the start of its
 * name leads to the pool; renaming a copy breaks that path.
 */
namespace DrumvaleTools.Menus.Utils;

/// <summary>Reuses UI objects, with one container for each template. An object's name is its way back to its pool.</summary>
public sealed class UiPool : Component
{
    private readonly OrderedDictionary<SceneObject, PoolData> _pools = [];

    public bool PoolExists(SceneObject template) => _pools.ContainsKey(template);

    public SceneObject Create(SceneObject template) => Create(template, PoolOf(template).Parent);

    public SceneObject Create(SceneObject template, Vector3 position, Quaternion rotation)
    {
        var created = Create(template);
        created.Transform.Position = position;
        created.Transform.Rotation = rotation;
        return created;
    }

    public SceneObject Create(SceneObject template, Transform parent)
    {
        var pool = PoolOf(template);
        pool.Parent.MoveToFront();
        var created = pool.CanRecycle ? pool.Destroyed.Dequeue() : pool.Copy(parent);
        pool.Alive.Add(created);
        // A recycled copy still sits under the pool's container, so it has to be moved here; for a
        // fresh clone the parent is already right.
        created.Transform.SetParent(parent, keepWorldPose: false);
        created.Transform.MoveToFront();
        created.SetActive(true);
        return created;
    }

    public bool Remove(SceneObject gameObj)
    {
        // Cuts off the space, the bar and the number: in "Coin |3" the bar is at 5, so the first 4
        // characters, "Coin", remain. Without a bar the length would be -2, which Math.Max turns
        // into an empty name.
        var name = gameObj.Name.AsSpan(0, Math.Max(gameObj.Name.IndexOf('|') - 1, 0));
        foreach (var (template, pool) in _pools)
        {
            // Templates can share a name, so a match alone is not enough: if that pool does not
            // have the object out, the search goes on.
            if (name.SequenceEqual(pool.Name) && Remove(gameObj, template))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Refuses an object that is not out: queued twice, it would be handed to two users.</summary>
    public bool Remove(SceneObject gameObj, SceneObject template)
    {
        // The object leaves Alive before its existence is checked, so one that was destroyed
        // elsewhere is refused but no longer counted.
        if (!_pools.TryGetValue(template, out var pool) || !pool.Alive.Remove(gameObj) || !gameObj.StillExists())
        {
            return false;
        }

        gameObj.Transform.SetParent(pool.Parent, keepWorldPose: false);
        gameObj.SetActive(false);
        pool.Destroyed.Enqueue(gameObj);
        return true;
    }

    public void RemoveIn(SceneObject gameObj, float inTime) => StartRoutine(Removing(gameObj, inTime));

    public void PrewarmPool(PrewarmPoolData prewarmPoolData) => PrewarmPool(prewarmPoolData.Template, prewarmPoolData.Count);

    public void PrewarmPool(SceneObject template, int count)
    {
        var pool = PoolOf(template);
        // Copies in use count too: with 3 out, 2 waiting and a count of 8, three more are made.
        // Each enqueued copy raises NextIndex, which ends the loop.
        while (pool.NextIndex < count)
        {
            var created = pool.Copy(pool.Parent);
            created.SetActive(false);
            pool.Destroyed.Enqueue(created);
        }
    }

    private IEnumerator<Wait> Removing(SceneObject gameObj, float inTime)
    {
        yield return Wait.Seconds(inTime);
        Remove(gameObj);
    }

    private PoolData PoolOf(SceneObject template)
    {
        if (!_pools.TryGetValue(template, out var pool))
        {
            _pools[template] = pool = new PoolData(template, Transform);
        }

        return pool;
    }

    /// <summary>How many copies of a template to make ahead of their use.</summary>
    public sealed class PrewarmPoolData
    {
        public SceneObject Template = null!;
        [Count] public int Count;
    }

    /// <summary>The copies of one template: those handed out and those waiting.</summary>
    private sealed class PoolData
    {
        public PoolData(SceneObject template, Transform owner)
        {
            Template = template;
            // Remove cuts an object's name at its first bar, so a bar in the template's own name
            // would hide the pool from it.
            Name = template.Name.Replace('|', ' ');
            Parent = (UiRect)SceneObject.CreateUi("Pool " + Name, owner).Transform;
            Parent.AnchorMin = Parent.AnchorMax = Parent.SizeDelta = Parent.AnchoredPosition = Vector2.Zero;
        }

        public string Name { get; }
        public SceneObject Template { get; }
        public UiRect Parent { get; }
        public Queue<SceneObject> Destroyed { get; } = [];
        public List<SceneObject> Alive { get; } = [];
        public bool CanRecycle => Destroyed.Count > 0;
        public int NextIndex => Destroyed.Count + Alive.Count;

        public SceneObject Copy(Transform parent)
        {
            var copy = Template.Clone(parent);
            // The index is read before the new copy joins either collection, so the first copy of
            // a pool ends in "|0".
            copy.Name = $"{Name} |{NextIndex}";
            return copy;
        }
    }
}
