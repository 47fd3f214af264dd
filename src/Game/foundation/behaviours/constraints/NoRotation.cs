/// <summary>Keeps its object square with the world, however its parent turns.</summary>
public sealed class NoRotation : Component
{
    protected override void OnAfterFrame() => Transform.Rotation = Quaternion.Identity;
}
