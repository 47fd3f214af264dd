namespace Newel.Engine;

/// <summary>Tells the layout group above it how to treat this rectangle.</summary>
public sealed class LayoutItem : Component
{
    /// <summary>The group leaves the rectangle where it is.</summary>
    public bool Ignored;

    /// <summary>The size asked for; a negative part leaves that axis to the rectangle's contents.</summary>
    public Vector2 PreferredSize = new(-1);

    /// <summary>This rectangle's share of the room that is left over along a row or column that sizes its children.</summary>
    public float Flex;
}
