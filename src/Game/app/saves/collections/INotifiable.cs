namespace Metas;

/// <summary>A saved item that can be flagged for the player's attention.</summary>
public interface INotifiable
{
    bool Notify { set; }
}
