namespace Gameplay;

/// <summary>One authored step, from which the stair generator builds chunks.</summary>
public sealed class StairStep : Component
{
    /// <summary>The model's own rotation, in radians.</summary>
    public Vector3 EulerBaseRotation;

    [Serialized] private MeshRenderer? _meshRenderer;

    public MeshRenderer? MeshRenderer => _meshRenderer ?? Get<MeshRenderer>();
}
