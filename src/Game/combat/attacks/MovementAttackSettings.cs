/*
 * Speeds the agent up and switches on its PushEnemy object in OnStart, deals area damage in Hit,
 * and takes both changes back in OnEnd.
 */
namespace Gameplay.Combat;

/// <summary>A dash: the agent charges from the attack's start to its end, and each hit is a blast around it.</summary>
public sealed class MovementAttackSettings : AttackSettings<MoveAttackInfo>
{
    private const string SpeedKey = "dash";

    [Serialized] private bool _logs;

    private PushEnemy? _pushObject;

    public override bool RequireTarget() => false;

    public override void OnStart(ICombatAgent actor)
    {
        base.OnStart(actor);
        var info = GetInfo();
        if (_logs)
        {
            EngineLog.Info($"start move attack, add speed:{info.AdditiveSpeedPercentage}% with {this}");
        }

        // Inactive children are searched too, because OnEnd leaves this object switched off and
        // the next dash has to find it again.
        _pushObject = actor.SceneObject.FindInChildren<PushEnemy>(includeInactive: true);
        _pushObject?.Owner.SetActive(true);
        actor.Mover.Speed.Max.Modifier.AdditivePercentageModifier.AddModifier(SpeedKey, info.AdditiveSpeedPercentage);
        actor.Mover.Move(true);
    }

    public override void Hit(ICombatAgent actor, Transform?[] targets, int index = 0)
    {
        var info = GetInfo(index);
        if (_logs)
        {
            EngineLog.Info($"move attack, add speed:{info.AdditiveSpeedPercentage}% with {this}");
        }

        // The targets go unused: the blast is centred on the attack origin, looked up anew for
        // each hit.
        var origin = GetAttackOrigin(actor, info.AttackOrigin);
        HitArea(actor, info, GetFinalDamage(info), Battlefield.AreaSize.Medium, origin.GetPosition(), info.FinalImpactRadius);
        info.View.PlayOnHit(actor, origin, Name);
    }

    public override void OnEnd(ICombatAgent actor)
    {
        base.OnEnd(actor);
        if (_logs)
        {
            EngineLog.Info($"end move attack, with {this}");
        }

        // The object may never have been found, or may have been destroyed during the dash.
        if (_pushObject.StillExists())
        {
            _pushObject.Owner.SetActive(false);
        }

        // The base's check for a started attack leaves only base.OnEnd, so the speed entry is
        // removed and movement stopped in either case.
        actor.Mover.Speed.Max.Modifier.AdditivePercentageModifier.RemoveModifier(SpeedKey);
        actor.Mover.Move(false);
    }
}
