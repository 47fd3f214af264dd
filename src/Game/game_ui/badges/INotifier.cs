namespace UI;

/// <summary>A badge that is lit while there is something for the player to look at.</summary>
public interface INotifier
{
    event Action<bool>? Changed;

    bool IsNotificationEnabled { get; set; }
}
