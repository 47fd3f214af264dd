/*
 * Maps each AttackOriginId to the child that carries it, and turns an id into an origin that
 * follows that child, or this object if there is none.
 */
using System.Diagnostics.CodeAnalysis;

namespace Gameplay.Combat;

/// <summary>Knows the attack origins among its children.</summary>
public sealed class AttackOriginMaster : Component
{
    private Dictionary<AttackOriginId, AttackOriginIdentifier>? _origins;

    /// <summary>
    /// Ids must be unique among the children, since ToDictionary throws on a repeated key. Children
    /// added later are found only by another Fetch.
    /// </summary>
    [MemberNotNull(nameof(_origins))]
    public void Fetch() => _origins = FindAllInChildren<AttackOriginIdentifier>().ToDictionary(origin => origin.Id);

    public bool TryGet(AttackOriginId id, [NotNullWhen(true)] out AttackOriginIdentifier? identifier)
    {
        if (_origins is null)
            Fetch();
        return _origins.TryGetValue(id, out identifier);
    }

    public IOrigin ToOrigin(AttackOriginId id)
    {
        if (TryGet(id, out var identifier))
            return new TransformBasedOrigin(identifier.Transform);
        EngineLog.Error($"cant find tranform for {id}");
        return new TransformBasedOrigin(Transform);
    }

    protected override void OnCreate() => Fetch();
}
