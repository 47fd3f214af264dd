namespace Newel.Engine;

/// <summary>The parts of a body that a <see cref="Ragdoll"/> tells apart.</summary>
public enum BoneId
{
    Hips,
    Chest,
    Head,
    LeftArm,
    RightArm,
    LeftLeg,
    RightLeg,
}
