/*
 * Identifies a grid cell by value and converts implicitly to and from a plain tuple, x first both
 * ways.
 */
namespace Gameplay;

/// <summary>A cell of a chunk layer's grid.</summary>
public readonly record struct Coord(int x, int y)
{
    public static implicit operator (int X, int Y)(Coord coord) => (coord.x, coord.y);

    public static implicit operator Coord((int X, int Y) pair) => new(pair.X, pair.Y);

    public override string ToString() => FormattableString.Invariant($"({x},{y})");
}
