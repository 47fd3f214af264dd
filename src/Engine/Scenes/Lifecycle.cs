namespace Newel.Engine;

/// <summary>Keeps track of which component is owed which hook.</summary>
internal static class Lifecycle
{
    public static readonly CallList PhysicsStepCalls = new(1, static component => component.TellPhysicsStep());
    public static readonly CallList FrameCalls = new(2, static component => component.TellFrame());
    public static readonly CallList AfterFrameCalls = new(4, static component => component.TellAfterFrame());

    private static readonly List<Component> Unstarted = [];
    private static readonly Queue<SceneEntity> Doomed = [];

    // Hooks activate other trees, so several lists can be in use at once.
    private static readonly Stack<List<Component>> SpareLists = [];

    public static void Reset()
    {
        PhysicsStepCalls.Clear();
        FrameCalls.Clear();
        AfterFrameCalls.Clear();
        Unstarted.Clear();
        Doomed.Clear();
    }

    public static List<Component> RentList() => SpareLists.TryPop(out var list) ? list : [];

    /// <summary>Gives the components, whose objects changed activity, the hooks they are owed. Takes the rented list back.</summary>
    public static void CatchUp(List<Component> components)
    {
        SortByExecutionOrder(components);
        foreach (var component in components)
        {
            if (!component.Owner.IsActive)
                component.StopAllRoutines();
            component.CreateIfDue();
        }

        TellAll(components, static component => component.RefreshRunning());
    }

    public static void Enlist(Component component)
    {
        if (component.Hooks.PhysicsStep)
            PhysicsStepCalls.Add(component);
        if (component.Hooks.Frame)
            FrameCalls.Add(component);
        if (component.Hooks.AfterFrame)
            AfterFrameCalls.Add(component);
    }

    public static void StartLater(Component component) => Unstarted.Add(component);

    public static void StartPending()
    {
        while (Unstarted.Count > 0)
        {
            var batch = RentList();
            batch.AddRange(Unstarted);
            Unstarted.Clear();
            SortByExecutionOrder(batch);
            TellAll(batch, static component => component.StartIfDue());
        }
    }

    public static void DestroyLater(SceneEntity entity) => Doomed.Enqueue(entity);

    public static void DestroyPending()
    {
        while (Doomed.TryDequeue(out var entity))
            entity.DestroyNow();
    }

    /// <summary>Calls a hook on every component of every active object.</summary>
    public static void Broadcast(Action<Component> hook)
    {
        var components = RentList();
        components.AddRange(Stage.FindAll<Component>());
        SortByExecutionOrder(components);
        TellAll(components, hook);
    }

    /// <summary>Calls a hook on each component, then takes the rented list back.</summary>
    public static void TellAll(List<Component> components, Action<Component> hook)
    {
        foreach (var component in components)
            Guard.Run(component, hook);
        components.Clear();
        SpareLists.Push(components);
    }

    /// <summary>An insertion sort: it keeps equals in order, and these lists are nearly sorted already.</summary>
    public static void SortByExecutionOrder(List<Component> components)
    {
        for (var i = 1; i < components.Count; i++)
        {
            var component = components[i];
            var place = i;
            for (; place > 0 && components[place - 1].Hooks.Order > component.Hooks.Order; place--)
                components[place] = components[place - 1];
            components[place] = component;
        }
    }
}
