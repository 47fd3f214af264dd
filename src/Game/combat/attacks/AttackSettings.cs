/*
 * Gives attacks their shared start and end views and their ways of dealing damage. OnStart and
 * OnEnd use the first description, while a subclass picks one by hit index through GetInfo and
 * hands the damage to Battlefield through HitDirectly or HitArea.
 */
using DrumvaleTools.Core.DesignPatterns;

namespace Gameplay.Combat;

/// <summary>An attack with one description for each of its hits, and the ways of hitting that the kinds share.</summary>
public abstract class AttackSettings<T> : RootAttackSettings
    where T : AttackInfo
{
    /// <summary>
    /// Needs at least one entry: with none, GetInfo would give Math.Clamp a maximum of -1 below its
    /// minimum of 0, which throws. With three entries, index 5 yields the last one.
    /// </summary>
    [NotEmpty] public T[] Infos = [];

    private bool _hasStarted;

    public override void OnStart(ICombatAgent actor)
    {
        _hasStarted = true;
        var info = GetInfo();
        info.View.PlayAtStart(actor, GetAttackOrigin(actor, info.AttackOrigin), Name);
    }

    public override void OnEnd(ICombatAgent actor)
    {
        // An end without a start, or a second end, plays nothing.
        if (!_hasStarted)
        {
            return;
        }

        _hasStarted = false;
        var info = GetInfo();
        info.View.PlayAtEnd(actor, GetAttackOrigin(actor, info.AttackOrigin), Name);
    }

    public virtual IOrigin GetAttackOrigin(ICombatAgent agent, AttackOriginId id = AttackOriginId.None) =>
        agent.AttackOriginMaster.ToOrigin(id);

    /// <summary>Hits beyond the last description repeat it.</summary>
    public T GetInfo(int index = 0) => Infos[Math.Clamp(index, 0, Infos.Length - 1)];

    protected static void HitDirectly(
        ICombatAgent actor, T info, Damage damage, Transform target, Vector3 position, Vector3 normal) =>
        Battlefield.ProcessDamage(new DamageEvent
        {
            Damage = damage,
            Position = position,
            Normal = normal,
            ForceFactor = info.ForceFactor,
            HitEntity = target.Get<IDamageable>(),
            OriginEntity = actor,
            Context = CombatContext.InCombat,
            DisplayText = true,
        });

    protected static void HitArea(
        ICombatAgent actor, T info, Damage damage, Battlefield.AreaSize size, Vector3 center, float radius) =>
        Battlefield.CreateAreaDamage(size, actor, center, radius, damage, info.ForceFactor, actor.Collider);

    /// <summary>Acts on each item: all at once, or with a delay after each for as long as the actor lives.</summary>
    protected static void ForEach<TItem>(ICombatAgent actor, TItem[] items, float delay, Action<TItem> act)
    {
        if (delay > 0)
        {
            RoutineService.Start(OneByOne());
        }
        else
        {
            Array.ForEach(items, act);
        }

        IEnumerator<Wait> OneByOne()
        {
            // Life is checked again before each item, so an actor that dies during a wait stops
            // the rest. Three items with a delay of 0.5 are half a second apart, and one more wait
            // follows the last.
            for (var i = 0; i < items.Length && actor.IsValidAndAlive(); i++)
            {
                act(items[i]);
                yield return Wait.Seconds(delay);
            }
        }
    }
}
