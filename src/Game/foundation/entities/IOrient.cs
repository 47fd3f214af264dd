/// <summary>An <see cref="Entity"/> whose transform is turned every second frame.</summary>
public interface IOrient
{
    bool DisableOrientation { get; }

    Transform Transform { get; }

    Quaternion Orientation { get; }
}
