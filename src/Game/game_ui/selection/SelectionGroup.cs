namespace UI;

/// <summary>Keeps only the last picked of its members selected, as a row of radio buttons does.</summary>
public sealed class SelectionGroup : Component
{
    [Serialized] private List<Component> _explicitCollection = [];

    public event Action<ISelectable>? Changed;

    private ISelectable[] Members =>
        [.. _explicitCollection.Select(static member => member.Get<ISelectable>()).OfType<ISelectable>()];

    /// <summary>A component takes part through the <see cref="ISelectable"/> on its object, if there is one.</summary>
    public void AddToGroup(IEnumerable<Component> components)
    {
        _explicitCollection.AddRange(components);
        Listen(true);
    }

    public void Clear()
    {
        Listen(false);
        _explicitCollection.Clear();
    }

    public List<Component> GetCollection() => _explicitCollection;

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    private void Listen(bool listens)
    {
        foreach (var member in Members)
        {
            member.Selected -= OnSelected;
            if (listens)
            {
                member.Selected += OnSelected;
            }
        }
    }

    private void OnSelected(ISelectable picked, bool value)
    {
        if (value)
        {
            Changed?.Invoke(picked);
            Array.ForEach(Members, member => member.InternalSelect(member == picked));
        }
    }
}
