namespace Gameplay.Combat;

/// <summary>Hands the ailment that a hit rolled to the victim's <see cref="AilmentReceiver"/>.</summary>
public sealed class AilmentEventAction : EventAction, IOnDamageEvent
{
    public void OnDamage(DamageResult result)
    {
        if (!result.HaveCreatedAilment)
            return;
        if (result.Event.HitEntity?.SceneObject.FindInParents<AilmentReceiver>() is { } receiver)
            receiver.InflictAilment(result.Damage.Type.ToAilment(), result.Event);
        else
            EngineLog.Error("cant inflict ailment because no receiver");
    }
}
