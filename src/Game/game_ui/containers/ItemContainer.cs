using DrumvaleTools.Core.Extensions;
using DrumvaleTools.Core.Helpers;
using DrumvaleTools.Core.Pooler;
using DrumvaleTools.Menus.Animations;

namespace UI;

/// <summary>Turns records into a row of pooled views. Each <see cref="Create"/> replaces the whole row.</summary>
public abstract class ItemContainer<TComponent, TData> : Component, ILoadHook where TComponent : Component, IItemSetup<TData>
{
    [Serialized] protected TComponent _itemTemplate = null!;
    [Serialized] protected Transform? _container;
    [Serialized] protected bool _useSorting;
    [Serialized] protected bool _useAnimation;
    [Serialized, Seconds] protected float _itemShowDelay = 0.02f;
    [Serialized] protected AnimationSettings? _itemAnimation;

    private readonly List<Routine?> _pendingShows = [];
    private readonly List<AnimationInstance?> _entrances = [];
    private bool _hasBeenCleaned;
    private LayoutGroup? _layoutGroup;

    public virtual event Action<List<Component>>? Created;

    void ILoadHook.OnLoaded() => EndsInSight.Require(this, nameof(_itemAnimation), _itemAnimation);

    /// <summary>The live views, in order.</summary>
    public List<TComponent> Items { get; } = [];

    /// <summary>A copy of <see cref="Items"/>.</summary>
    public virtual List<Component> List => [.. Items];

    /// <param name="callback">Runs once the last view has been shown.</param>
    public virtual void Create(IEnumerable<TData>? dataList, CreationOptions? options = null, Action? callback = null)
    {
        if (dataList == null)
            return;

        // So that the item animation can fade any view.
        var template = GetTemplate();
        if (template.Get<CanvasGroup>() == null)
            template.Owner.Add<CanvasGroup>();

        _layoutGroup = _container?.Get<LayoutGroup>();
        Clear();
        if (_useSorting)
            Sort(ref dataList);

        var records = dataList.ToList();
        for (var index = 0; index < records.Count; index++)
            CreateItem(template, records, index, options);

        Created?.Invoke(List);
        if (options != null)
            ProcessOptions(options, callback);
        else
            callback?.Invoke();
    }

    /// <summary>Gives the views back to their pool. Pending shows are cancelled, and their callback with them.</summary>
    public void Clear()
    {
        _pendingShows.ForEach(StopRoutine);
        _pendingShows.Clear();

        // An entrance left running would bring its view back into sight in the next row, before its turn.
        _entrances.ForEach(AnimationService.Stop);
        _entrances.Clear();

        var isClean = _hasBeenCleaned;
        foreach (var item in Items)
            isClean &= item.StillExists() && ObjectPool.Release(item.Owner);
        Items.Clear();

        if (!isClean)
            Clean();
        _hasBeenCleaned = true;
    }

    public void UpdateLayout()
    {
        if (_layoutGroup.StillExists())
            UiLayout.Rebuild(_layoutGroup.Rect);
    }

    public void ProcessOptions(CreationOptions options, Action? callback = null)
    {
        if (!_useAnimation || !options.Animate || _itemAnimation == null || Items.Count == 0)
        {
            Items.ForEach(item => item.Show(true));
            callback?.Invoke();
            return;
        }

        var left = Items.Count;
        foreach (var (index, item) in Items.Index().ToArray())
        {
            var delay = _itemShowDelay * index;
            if (item.StillExists())
                _pendingShows.Add(this.Delay(delay, () => ShowAnimated(item, delay)));
            else
                ShowAnimated(item, delay);
        }

        void ShowAnimated(TComponent item, float delay)
        {
            if (item.StillExists())
            {
                item.Show(true);
                _entrances.Add(AnimationService.Play(item.Rect, _itemAnimation, delay));
            }

            if (--left == 0)
                callback?.Invoke();
        }
    }

    protected virtual TComponent GetTemplate() => _itemTemplate;

    /// <summary>Called for each new view once it has its parent, before it gets its record.</summary>
    protected virtual void PostCreation(ref TComponent item, int index, int count, CreationOptions? options)
    {
        if (options is { HiddenAtCreation: true })
            item.Show(false);
    }

    protected virtual Transform? GetParent(int index) => _container;

    protected virtual void Sort(ref IEnumerable<TData> items)
    {
        try
        {
            items = items.Order().ToList();
        }
        catch (Exception exception) when (exception is InvalidOperationException or ArgumentException)
        {
            EngineLog.Error($"Cant sort {this}");
        }
    }

    /// <summary>Destroys the views that no pool takes: those that were authored, and those whose release failed.</summary>
    protected virtual void Clean() => _container?.SafeDestroyChildrenOfType<TComponent>();

    private void CreateItem(TComponent template, List<TData> records, int index, CreationOptions? options)
    {
        if (GetParent(index) == null)
        {
            EngineLog.Warning($"parent is null, skip creation of item {index}");
            return;
        }

        if (ObjectPool.Get(template) is not { } item)
            return;

        item.Transform.SetParent(GetParent((records[index] as ISlotIndex)?.GetSlotIndex() ?? index), keepWorldPose: false);
        PostCreation(ref item, index, records.Count, options);
        item.Setup(records[index]);
        Items.Add(item);
    }
}
