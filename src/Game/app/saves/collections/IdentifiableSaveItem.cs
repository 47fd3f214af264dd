using DrumvaleTools.Core.Save;

namespace Metas.Saves;

/// <summary>The saved state of one value of an enumeration.</summary>
public class IdentifiableSaveItem<T> : ISaveChild where T : struct, Enum
{
    public T Id;

    public event Action? Saved;

    public virtual void Save() => Saved?.Invoke();

    public override string ToString() => Id.ToString();
}
