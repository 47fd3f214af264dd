namespace Newel.Engine;

/// <summary>One body of a <see cref="Ragdoll"/>. Its shape is fitted to the pieces on its bone.</summary>
public sealed class LimbSettings
{
    public BoneId Id;

    /// <summary>The name of the figure's bone.</summary>
    public string Bone = "";

    /// <summary>How far the limb may swing from its place at rest, in degrees.</summary>
    public float Swing = 45;
}
