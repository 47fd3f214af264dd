using DrumvaleTools.Menus.Animations;
using DrumvaleTools.Menus.Utils;

namespace UI.Tabs;

/// <summary>A row of tabs of which one is selected. The tab that is leaving stays selected until its animation ends.</summary>
public sealed class TabSystem : Component, ILoadHook
{
    private readonly List<Tab> _tabs = [];
    [Serialized] private Tab[] _tabRefs = [];
    [Serialized] private AnimationSettings? _in;
    [Serialized] private AnimationSettings? _out;

    /// <summary>Draws the selected tab over its siblings.</summary>
    [Serialized] private bool _reorderTabSiblingIndex;

    [Serialized] private int _startOpenTabIndex;

    public event Action<Tab>? OnTabStartShow;
    public event Action<Tab>? OnTabShown;
    public event Action<Tab>? OnTabStartHide;
    public event Action<Tab>? OnTabHidden;

    /// <summary>What comes in stays to be used; only the way out may hide it.</summary>
    void ILoadHook.OnLoaded() => EndsInSight.Require(this, nameof(_in), _in);

    public void Initialise(int openedTab = -1)
    {
        Array.ForEach(GetTabs(), RemoveTab);
        Array.ForEach(_tabRefs, tab => AddTab(tab));
        Select(openedTab < 0 ? _startOpenTabIndex : openedTab);
    }

    public void AddTab(Tab tab, bool select = false)
    {
        tab.Enable(false);
        tab.TabClicked += Select;
        _tabs.Add(tab);
        if (select)
        {
            Select(tab);
        }
    }

    public void RemoveTab(Tab tab)
    {
        tab.TabClicked -= Select;
        _tabs.Remove(tab);
        tab.TransitionOut<Tab>(null).Forget();
    }

    public void Select(int index) => Select(_tabs[index]);

    public void Select(Tab? tab)
    {
        // A removed tab no longer belongs to the row, so it cannot be its selection.
        if (tab is null || tab.IsSelected || !_tabs.Contains(tab))
        {
            return;
        }

        tab.Enable(true);
        OnTabStartShow?.Invoke(tab);
        tab.TransitionIn(OnTabShown, _in).Forget();
        foreach (var other in _tabs.FindAll(other => other != tab && other.IsSelected))
        {
            OnTabStartHide?.Invoke(other);
            other.TransitionOut(OnTabHidden, _out).Forget();
        }

        if (_reorderTabSiblingIndex)
        {
            tab.Transform.MoveToFront();
        }
    }

    public void SetStartTab(int index) => _startOpenTabIndex = index;

    public Tab[] GetTabs() => [.. _tabs];

    public Tab GetTab(int index) => _tabs[Math.Clamp(index, 0, _tabs.Count - 1)];
}
