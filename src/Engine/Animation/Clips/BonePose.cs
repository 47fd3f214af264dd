namespace Newel.Engine;

/// <summary>How far one bone is from its rest pose. Being relative, one clip fits figures of any build.</summary>
internal record struct BonePose(Vector3 Move, Quaternion Turn, Vector3 Scale)
{
    public static readonly BonePose Rest = new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    public static BonePose Blend(in BonePose from, in BonePose to, float weight) => new(
        Vector3.Lerp(from.Move, to.Move, weight),
        Quaternion.Lerp(from.Turn, to.Turn, weight),
        Vector3.Lerp(from.Scale, to.Scale, weight));
}
