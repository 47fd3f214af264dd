namespace Metas;

/// <summary>A saved item that the player may or may not own yet.</summary>
public interface IUnlockable
{
    bool IsUnlocked { get; set; }
}
