namespace Metas.Loadables;

/// <summary>Something that is loaded on demand.</summary>
public interface ILoadable
{
    Task Load();
}
