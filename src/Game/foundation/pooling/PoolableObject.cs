namespace DrumvaleTools.Core.Pooler;

/// <summary>On a template, holds that template's pool; on a clone, knows the way back into it.</summary>
public class PoolableObject : Component
{
    public const string TEMP_CONTAINER_NAME = "[ObjectPool]";
    public const string PERSISTED_CONTAINER_NAME = "[Persisted ObjectPool]";

    public bool persistAcrossScenes;

    /// <summary>Whether a persisted pool takes its clones back when the active scene changes.</summary>
    public bool releaseOnSceneTransition = true;

    /// <summary>At <see cref="capAmount"/> clones, the oldest one in use is handed out again instead of a new one.</summary>
    public bool useCap;
    [Count] public int capAmount;

    private static SceneObject? _tempContainer;
    private static SceneObject? _persistedContainer;

    // The template's side.
    private Stack<PoolableObject>? _mPooledObjs;
    private LinkedList<PoolableObject>? _mLiveObjs;
    private int _numOfActiveObjs;
    private bool _initialized;

    // The clone's side. It keeps its list node for life, so that taking and releasing allocate nothing.
    private PoolableObject? _originalObject;
    private LinkedListNode<PoolableObject>? _liveNode;
    private IObjectPoolable[] _poolables = [];
    private bool _isActive;
    private bool _createMsgSent;

    public static event Action<SceneObject>? onObjectCreation;

    public SceneObject? container => persistAcrossScenes ? _persistedContainer : _tempContainer;

    /// <summary>
    /// Changes whenever this clone is handed out, so that a deferred action can tell its own use from a later one.
    /// </summary>
    public int UseId { get; private set; }

    /// <summary>How many clones of this template are out of the pool.</summary>
    public int AmountInUse => _numOfActiveObjs;

    private Stack<PoolableObject> Waiting => _mPooledObjs ??= new();

    private LinkedList<PoolableObject> Live => _mLiveObjs ??= new();

    public int AmountInPool() => Waiting.Count;

    public void IncrementPool() => AddToPool(1);

    /// <summary>Makes sure that at least <paramref name="amount"/> clones wait.</summary>
    public void PopulatePool(int amount) => AddToPool(amount - AmountInPool());

    public void AddToPool(int amount)
    {
        if (amount <= 0)
            return;
        if (ObjectPool.verboseLogging)
            EngineLog.Info($"Adding {amount} {Name} to  pool.");
        SetUp();

        // Cloned inactive, so that no creation code runs before a clone's first use.
        var wasActive = Owner.IsActiveSelf;
        Owner.SetActive(false);
        for (var i = 0; i < amount && !(useCap && Waiting.Count + _numOfActiveObjs >= capAmount); i++)
        {
            var clone = this.Clone(container!.Transform);
            clone._originalObject = this;
            clone._liveNode = new(clone);
            Waiting.Push(clone);
            clone.SendCreationMessage();
        }
        Owner.SetActive(wasActive);
    }

    /// <summary>Takes a clone out of this template's pool. Null only when a cap leaves nothing to give.</summary>
    public SceneObject? Get(bool getInactive = false)
    {
        SetUp();
        if (PopWaiting() is not { } clone)
        {
            if (useCap && _numOfActiveObjs >= capAmount)
                return ReuseOldest();
            IncrementPool();
            clone = Waiting.Pop();
        }

        // Booked before it wakes: it may release itself as soon as it is enabled.
        clone._isActive = true;
        clone.UseId++;
        _numOfActiveObjs++;
        Live.AddLast(clone._liveNode!);
        if (!getInactive)
            clone.Owner.SetActive(true);
        return clone.Owner;
    }

    /// <summary>Puts this clone back. False when it was not out, or has no pool to go back to.</summary>
    public bool Release()
    {
        if (!this.StillExists())
            return false;
        if (_originalObject is not { } template)
        {
            Owner.SetActive(false);
            return false;
        }
        if (!_isActive)
            return false;

        LeaveLiveList();
        if (!container.StillExists())
            return false;
        Owner.SetActive(false);
        Transform.SetParent(container.Transform, keepWorldPose: false);
        template.Waiting.Push(this);
        return true;
    }

    public void SimpleRelease() => Release();

    /// <summary>Releases this clone, unless it has been handed out again since <paramref name="useId"/> was read.</summary>
    public bool ReleaseUse(int useId) => useId == UseId && Release();

    public void ReleaseObjectsAndClearPool()
    {
        SetUp();
        ReleaseAll();
        ClearPool();
    }

    protected override void OnCreate() => SendCreationMessage();

    protected override void OnDestroy()
    {
        LeaveLiveList();
        Stage.ActiveSceneChanged -= OnActiveSceneChanged;
    }

    private void SetUp()
    {
        if (!_tempContainer.StillExists() || _tempContainer.Scene != Stage.ActiveScene)
            _tempContainer = new SceneObject(TEMP_CONTAINER_NAME);
        if (!_persistedContainer.StillExists())
        {
            _persistedContainer = new SceneObject(PERSISTED_CONTAINER_NAME);
            _persistedContainer.KeepAcrossScenes();
        }
        if (_initialized)
            return;
        _initialized = true;
        Stage.ActiveSceneChanged += OnActiveSceneChanged;
    }

    private void SendCreationMessage()
    {
        if (_createMsgSent)
            return;
        _createMsgSent = true;
        onObjectCreation?.Invoke(Owner);
        _poolables = [.. FindAllInChildren<IObjectPoolable>(includeInactive: true)];
        foreach (var poolable in _poolables)
            poolable.OnObjectCreated();
    }

    private PoolableObject? PopWaiting()
    {
        while (Waiting.TryPop(out var clone))
        {
            if (clone.StillExists())
                return clone;
        }
        return null;
    }

    private SceneObject? ReuseOldest()
    {
        while (Live.First is { } node)
        {
            var clone = node.Value;
            if (!clone.StillExists())
            {
                clone.LeaveLiveList();
                continue;
            }
            Live.Remove(node);
            Live.AddLast(node);
            clone.UseId++;
            foreach (var poolable in clone._poolables)
                poolable.OnObjectReused();
            return clone.Owner;
        }
        return null;
    }

    private void LeaveLiveList()
    {
        _isActive = false;
        if (_liveNode?.List is not { } live)
            return;
        live.Remove(_liveNode);
        _originalObject!._numOfActiveObjs--;
    }

    private void OnActiveSceneChanged(Scene previous, Scene next)
    {
        if (!persistAcrossScenes)
            ClearPool();
        else if (releaseOnSceneTransition)
            ReleaseAll();
    }

    private void ReleaseAll()
    {
        while (Live.First?.Value is { } clone)
        {
            if (!clone.Release())
                clone.LeaveLiveList();
        }
    }

    private void ClearPool()
    {
        while (PopWaiting() is { } clone)
            clone.Owner.Destroy();
        Live.Clear();
        _numOfActiveObjs = 0;
        _initialized = false;
        Stage.ActiveSceneChanged -= OnActiveSceneChanged;
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic()
    {
        _tempContainer = null;
        _persistedContainer = null;
        onObjectCreation = null;
    }
}
