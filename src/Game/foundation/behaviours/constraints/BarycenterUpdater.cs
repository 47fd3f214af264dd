/// <summary>Holds its object at the weighted centre of two or more transforms.</summary>
public sealed class BarycenterUpdater : Component
{
    [Serialized] private List<Weight> _weights = [];
    [Serialized] private bool _updateRotation;

    protected override void OnFrame()
    {
        // Counts entries, not living transforms, so one survivor of two still sets the position.
        if (_weights.Count < 2)
            return;

        var (position, forward, total) = (Vector3.Zero, Vector3.Zero, 0f);
        foreach (var weight in _weights)
        {
            if (!weight.Transform.StillExists())
                continue;
            position += weight.Value * weight.Transform.Position;
            forward += weight.Value * weight.Transform.Forward;
            total += weight.Value;
        }
        // Dead transforms or weights that cancel out can leave nothing to divide by.
        if (total == 0)
            return;

        // Weights 1 and 3 at x = 0 and x = 4 give 12 / 4, so x = 3.
        Transform.Position = position / total;
        if (_updateRotation)
            Transform.Rotation = Rotations.Look(forward.Normalized());
    }

    public struct Weight
    {
        public float Value;
        public Transform? Transform;
    }
}
