/*
 * Blends between neighbouring colour stops, which Read takes from content and Evaluate searches in
 * the order given.
 */
namespace Newel.Engine;

/// <summary>
/// Colours blended from 0 to 1. In content: one colour, a list of evenly spread colours, or a list of <c>[position, colour]</c>.
/// </summary>
[SharedByClones]
public sealed class Gradient(params Gradient.Stop[] stops) : IContentValue<Gradient>
{
    public readonly record struct Stop(float Position, Color Color);

    public static Gradient White { get; } = Solid(Color.White);

    public static Gradient Solid(Color color) => new(new Stop(0f, color));

    /// <summary>
    /// A list of exactly two items is a position and a colour. Other items are spread by index, so
    /// three colours lie at 0, 0.5 and 1; the Max avoids 0 / 0 for a single one.
    /// </summary>
    public static Gradient Read(ContentNode node) => node.IsScalar
        ? Solid(Color.Read(node))
        : new Gradient([.. node.Items.Select((item, i) => item is { IsList: true, Items: [var position, var color] }
            ? new Stop(position.As<float>(), Color.Read(color))
            : new Stop(i / MathF.Max(node.Items.Count - 1, 1), Color.Read(item)))]);

    public Color Evaluate(float position)
    {
        for (var i = 1; i < stops.Length; i++)
        {
            var (a, b) = (stops[i - 1], stops[i]);
            // A position equal to a stop's moves on to the next pair, so two stops at one position
            // make a hard edge.
            if (position < b.Position)
                return Color.Lerp(a.Color, b.Color, Maths.InverseLerp(a.Position, b.Position, position));
        }

        return stops.Length > 0 ? stops[^1].Color : Color.White;
    }
}
