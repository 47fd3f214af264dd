namespace UI;

/// <summary>Lights the badge on its own object while any of its child badges is lit. Groups can be nested.</summary>
public sealed class NotificationGroup : Component
{
    private readonly List<INotifier> _notifierGroup = [];

    /// <summary>Takes every badge below this object, in place of the listed ones.</summary>
    [Serialized] private bool _autoAddAllChild;

    [Serialized] private List<NotificationDisplay> _items = [];

    private INotifier Parent => Get<INotifier>() ?? throw new InvalidOperationException($"{Name} has no badge of its own.");

    public void AddChild(INotifier item)
    {
        _notifierGroup.Add(item);
        item.Changed += OnChildChanged;
    }

    public void RemoveChild(INotifier item)
    {
        _notifierGroup.Remove(item);
        item.Changed -= OnChildChanged;
    }

    public void RecollectChilds()
    {
        RemoveAllChildren();
        var children = _autoAddAllChild ? FindAllInChildren<INotifier>(includeInactive: true).Except([Parent]) : _items;
        foreach (var child in children)
        {
            AddChild(child);
        }

        RefreshFromChild();
    }

    public void ForceClearChildren() => _notifierGroup.ForEach(static child => child.IsNotificationEnabled = false);

    public void RefreshFromChild() =>
        Parent.IsNotificationEnabled = _notifierGroup.Exists(static child => child.IsNotificationEnabled);

    protected override void OnEnable() => RecollectChilds();

    protected override void OnDisable() => RemoveAllChildren();

    private void RemoveAllChildren() => Array.ForEach([.. _notifierGroup], RemoveChild);

    private void OnChildChanged(bool isOn) => RefreshFromChild();
}
