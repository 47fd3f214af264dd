namespace Newel.Engine;

/// <summary>Fits a ragdoll's capsules to a figure, so that a new figure needs no measuring by hand.</summary>
internal static class LimbShape
{
    private const float LeastRadius = 0.08f;

    public static void Fit(CapsuleCollider capsule, FigureModel model, int bone, LimbSettings[] limbs)
    {
        var box = BoxOf(model, bone);
        capsule.Radius = MathF.Max(LeastRadius, MathF.Min(box.Size.X, box.Size.Z) / 2);
        capsule.Center = box.Center;
        capsule.Height = box.Size.Y;

        // A forearm or a shin has no body of its own. It is taken to be as long as the part above, since its own pieces may
        // include a weapon.
        foreach (var joint in model.Joints)
        {
            if (joint.Parent == bone && joint.Offset.Y < 0 && limbs.All(limb => limb.Bone != joint.Name))
            {
                capsule.Center = joint.Offset;
                capsule.Height = -2 * joint.Offset.Y;
            }
        }
    }

    private static Extent BoxOf(FigureModel model, int bone)
    {
        Extent? box = null;
        foreach (var vertex in model.Mesh.Vertices)
        {
            if (vertex.Bone == bone)
            {
                var point = Extent.Around(vertex.Position - model.Joints[bone].Position, Vector3.Zero);
                box = box?.With(point) ?? point;
            }
        }

        return box ?? default;
    }
}
