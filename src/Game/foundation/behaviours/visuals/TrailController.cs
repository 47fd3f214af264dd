/// <summary>Points out the trail among an object's parts.</summary>
public sealed class TrailController : Component
{
    [Serialized] private TrailRenderer _trail = null!;

    public TrailRenderer Trail => _trail;
}
