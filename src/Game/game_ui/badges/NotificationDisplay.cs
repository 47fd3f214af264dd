/*
 * Setting IsNotificationEnabled stores the flag, applies it to the badge object and only then
 * raises Changed, because a listening NotificationGroup reads the flag back from its children.
 */
namespace UI;

/// <summary>Shows and hides a badge object.</summary>
public sealed class NotificationDisplay : Component, INotifier
{
    [Serialized] private SceneObject? _notificationObject;
    [Serialized] private bool _isNotificationEnabled;

    public event Action<bool>? Changed;

    public bool IsNotificationEnabled
    {
        get => _isNotificationEnabled;
        set
        {
            bool hasChanged = value != _isNotificationEnabled;
            _isNotificationEnabled = value;
            Refresh();
            if (hasChanged)
            {
                Changed?.Invoke(value);
            }
        }
    }

    public void Refresh() => _notificationObject?.SetActive(_isNotificationEnabled);

    public void AddToGroup(NotificationGroup group) => group.AddChild(this);

    /// <summary>
    /// Applies the authored flag when the component is enabled, without raising Changed.
    /// </summary>
    protected override void OnEnable() => Refresh();
}
