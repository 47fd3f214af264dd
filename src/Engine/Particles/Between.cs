namespace Newel.Engine;

/// <summary>The bounds of a number that is drawn by lot. In content: <c>[min, max]</c>, or one number for both.</summary>
public readonly record struct Between(float Min, float Max) : IContentValue<Between>
{
    public static Between Read(ContentNode node)
    {
        var bounds = node.IsScalar ? [node.As<float>()] : node.Numbers(2, 2);
        return new Between(bounds[0], bounds[^1]);
    }

    public float At(float share) => float.Lerp(Min, Max, share);
}
