using UI;

namespace Metas.Gauges;

/// <summary>A progression gauge with a badge that is lit while an upgrade is waiting.</summary>
public sealed class GaugeShardingProgression : GaugeProgression
{
    [Serialized] private NotificationDisplay? _levelupNotification;

    public override void Register(IProgression? progression)
    {
        base.Register(progression);
        RefreshBadge();
    }

    protected override void OnXpChange(float xp)
    {
        base.OnXpChange(xp);
        RefreshBadge();
    }

    private void RefreshBadge()
    {
        if (Progression != null)
            _levelupNotification?.IsNotificationEnabled = Progression.CanLevelup();
    }
}
