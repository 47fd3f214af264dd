/*
 * Turns hits into lost hit points. An area hit fills a shared buffer from a physics query,
 * SplashDamage copies what it needs out of it, MultiDamage builds the events, and ProcessDamage
 * applies them one by one. Single hits enter at ProcessDamage directly. The buffers and the random
 * sequence are static, so all callers share them, and a reaction may start another area hit before
 * the first has finished its list.
 */
using DrumvaleTools.Core.Randoms;

namespace Gameplay.Combat;

/// <summary>The one road by which hit points are lost. Reactions run inside its calls, and may deal further hits.</summary>
public static class Battlefield
{
    /// <summary>
    /// A fixed seed makes the sequence of rolls the same after each reset.
    /// </summary>
    private const uint Seed = 1;

    /// <summary>
    /// These are reused to spare an allocation for each query. Their contents hold only until the
    /// next query of the same size.
    /// </summary>
    private static readonly Collider[] _smallSplashResults = new Collider[20];
    private static readonly Collider[] _mediumSplashResults = new Collider[50];
    private static readonly Collider[] _bigSplashResults = new Collider[100];

    /// <summary>
    /// Handed on by ref so that each roll advances the shared sequence, which is why it cannot be
    /// readonly.
    /// </summary>
    private static Xorshift _random = new(Seed);

    /// <summary>Bounds how many victims an area hit can have: 20, 50 or 100.</summary>
    public enum AreaSize
    {
        Small,
        Medium,
        Large,
    }

    private static LayerMask _splashBitLayer => LayerManager.EnemyLayer.BitMask;

    public static void ProcessDamage(DamageEvent ev)
    {
        // An invincible victim leaves before anything is rolled, so a blocked hit does not advance
        // the random sequence.
        if (ev.HitEntity is not { } victim || victim.HpEntity.Hp.IsInvicible.Value)
            return;
        // The victim's change comes before the critical roll: 10 damage with a hitbox factor of
        // 1.5 becomes 15, and a critical multiplier of 2 then makes it 30. The event is a struct
        // passed by value, so the caller's copy keeps its 10.
        victim.PreprocessDamage(ref ev.Damage);
        victim.HpEntity.Hp.Damage(Combat.ComputeFinalDamage(ev, ref _random));
    }

    public static void ProcessDamage(List<DamageEvent> events)
    {
        // Invincibility is read again for each event, so a reaction to one hit can affect how the
        // next one in the list ends.
        foreach (var ev in events)
            ProcessDamage(ev);
    }

    /// <summary>Hits every enemy collider within a sphere, except <paramref name="sourceCollider"/>.</summary>
    public static void CreateAreaDamage(
        AreaSize size, ICombatEntity? damager, Vector3 position, float radius, Damage damage,
        float forceFactor = 1, Collider? sourceCollider = null)
    {
        // A value outside the enum gives null, and then no query is made and nobody is hit.
        var buffer = size switch
        {
            AreaSize.Small => _smallSplashResults,
            AreaSize.Medium => _mediumSplashResults,
            AreaSize.Large => _bigSplashResults,
            _ => null,
        };
        // Colliders beyond the buffer's length are not reported, so a crowded sphere can leave
        // some enemies unhurt.
        if (buffer is not null && PhysicsWorld.OverlapSphere(position, radius, buffer, _splashBitLayer) is > 0 and var count)
            SplashDamage(count, buffer, damager, damage, position, forceFactor, sourceCollider);
    }

    public static void CreateSmallAreaDamage(
        ICombatEntity? damager, Vector3 position, float radius, Damage damage,
        float forceFactor = 1, Collider? sourceCollider = null) =>
        CreateAreaDamage(AreaSize.Small, damager, position, radius, damage, forceFactor, sourceCollider);

    public static void CreateMediumAreaDamage(
        ICombatEntity? damager, Vector3 position, float radius, Damage damage,
        float forceFactor = 1, Collider? sourceCollider = null) =>
        CreateAreaDamage(AreaSize.Medium, damager, position, radius, damage, forceFactor, sourceCollider);

    public static void CreateBigAreaDamage(
        ICombatEntity? damager, Vector3 position, float radius, Damage damage,
        float forceFactor = 1, Collider? sourceCollider = null) =>
        CreateAreaDamage(AreaSize.Large, damager, position, radius, damage, forceFactor, sourceCollider);

    /// <summary>
    /// Hits the first colliders of a buffer. It is read to the end before any hit lands, so a chain blast may reuse it.
    /// </summary>
    public static void SplashDamage(
        int count, Collider[] buffer, ICombatEntity? damager, Damage damage, Vector3 sourcePosition,
        float forceFactor, Collider? sourceCollider = null)
    {
        // Keeps the loop inside the buffer should a caller pass a larger count.
        count = Math.Min(count, buffer.Length);
        var colliders = new Collider?[count];
        var positions = new Vector3[count];
        var normals = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            // The skipped slot stays null in the copy, and MultiDamage passes over it, so the
            // three arrays keep matching indexes.
            if (buffer[i] == sourceCollider)
                continue;
            colliders[i] = buffer[i];
            positions[i] = buffer[i].Transform.Position;
            // Points from the victim to the centre: a blast at (0, 0, 0) and a victim at (3, 0, 0)
            // give (-1, 0, 0).
            normals[i] = (sourcePosition - positions[i]).Normalized();
        }
        ProcessDamage(MultiDamage(damager, colliders, damage, positions, normals, forceFactor));
    }

    /// <summary>One event for each collider whose own object is damageable.</summary>
    public static List<DamageEvent> MultiDamage(
        ICombatEntity? damager, Collider?[] colliders, Damage damage, Vector3[] positions, Vector3[] normals,
        float forceFactor = 1)
    {
        var events = new List<DamageEvent>(colliders.Length);
        for (var i = 0; i < colliders.Length; i++)
        {
            // Drops both the empty slots and the colliders with nothing damageable. Colliders are
            // not merged by victim, so two hitboxes that feed one pool give two events.
            if (colliders[i]?.Get<IDamageable>() is not { } victim)
                continue;
            events.Add(new DamageEvent
            {
                Damage = damage,
                Position = positions[i],
                Normal = normals[i],
                ForceFactor = forceFactor,
                HitEntity = victim,
                OriginEntity = damager,
                Context = CombatContext.InCombat,
                DisplayText = true,
            });
        }
        return events;
    }

    /// <summary>
    /// Puts the static state back: the rolls start over from Seed, and the cleared buffers let go
    /// of colliders found by earlier queries.
    /// </summary>
    [Startup(StartupPhase.Reset)]
    private static void ResetStatic()
    {
        _random = new Xorshift(Seed);
        Array.Clear(_smallSplashResults);
        Array.Clear(_mediumSplashResults);
        Array.Clear(_bigSplashResults);
    }
}
