namespace DrumvaleTools.Horalis;

/// <summary>
/// Objects by id and in creation order. Callbacks may add and remove during a walk: a removal leaves a gap that the walk
/// skips, and an addition waits for the next walk.
/// </summary>
internal sealed class Registry<T> where T : class
{
    private readonly Dictionary<string, T> _byId = [];
    private readonly List<T?> _ordered = [];

    public int Count => _byId.Count;

    public T? Find(string id) => _byId.GetValueOrDefault(id);

    public T Add(string id, T item)
    {
        _byId.Add(id, item);
        _ordered.Add(item);
        return item;
    }

    public void Remove(string id, T item)
    {
        if (Find(id) != item)
            return;

        _byId.Remove(id);
        _ordered[_ordered.IndexOf(item)] = null;
    }

    /// <summary>Reclaims the places of removed items. Never during a walk.</summary>
    public void CloseGaps()
    {
        if (_ordered.Count > _byId.Count)
            _ordered.RemoveAll(static item => item is null);
    }

    public Enumerator GetEnumerator() => new(_ordered);

    public struct Enumerator(List<T?> items)
    {
        private readonly int _count = items.Count;
        private int _index = -1;

        public readonly T Current => items[_index]!;

        public bool MoveNext()
        {
            do
                _index++;
            while (_index < _count && items[_index] is null);

            return _index < _count;
        }
    }
}
