/*
 * Newcomers wait in a list of their own and join at the start of the next run, so a hook can add
 * components without disturbing the loop. The component's bit keeps it from being listed twice.
 */
namespace Newel.Engine;

/// <summary>The components that get one repeated hook, in execution order. They may come and go while it runs.</summary>
internal sealed class CallList(int bit, Action<Component> hook)
{
    private readonly List<Component> _members = [];
    private readonly List<Component> _newcomers = [];

    public void Add(Component component)
    {
        if ((component.ListedIn & bit) != 0)
            return;

        component.ListedIn |= bit;
        _newcomers.Add(component);
    }

    public void Clear()
    {
        _members.Clear();
        _newcomers.Clear();
    }

    public void Run()
    {
        if (_newcomers.Count > 0)
        {
            _members.AddRange(_newcomers);
            _newcomers.Clear();
            Lifecycle.SortByExecutionOrder(_members);
        }

        var kept = 0;
        for (var i = 0; i < _members.Count; i++)
        {
            var component = _members[i];
            if (!component.IsRunning)
            {
                component.ListedIn &= ~bit;
                continue;
            }

            // Survivors move down over the gaps, in order. Those dropped above lost their bit, so
            // they can be added again.
            _members[kept++] = component;
            Guard.Run(component, hook);
        }

        _members.RemoveRange(kept, _members.Count - kept);
    }
}
