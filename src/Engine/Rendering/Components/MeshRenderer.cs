namespace Newel.Engine;

/// <summary>Draws a mesh at its object's pose, in one draw however many bones move it.</summary>
public class MeshRenderer : Renderer
{
    public const int MaxBones = 32;

    public Mesh? Mesh;

    /// <summary>On gives the object a <see cref="BlobShadow"/> as wide as the mesh, unless it has one.</summary>
    public ShadowCastingMode ShadowCasting;

    public bool ReceiveShadows;

    /// <summary>For each bone index of the mesh's vertices, the matrix that takes them into this object's space.</summary>
    public Matrix4x4[]? Bones { get; set; }

    public override DrawPhase Phase =>
        !SharedMaterial.IsOpaque ? DrawPhase.Blended : ReceiveShadows ? DrawPhase.Ground : DrawPhase.Solid;

    public override Bounds? WorldBounds
    {
        get
        {
            if (Mesh is null)
            {
                return null;
            }

            var local = Mesh.Bounds;
            if (Bones is { Length: > 0 })
            {
                // However the limbs are turned, they stay within about the mesh's own size of the first bone.
                local = new Bounds(Vector3.Transform(local.Center, Bones[0]), new Vector3(local.Size.Length() * 1.5f));
            }

            return local.Transformed(Transform.LocalToWorld);
        }
    }

    public override void Draw(DrawList list)
    {
        if (Mesh is null || SharedMaterial.BaseColor.A <= 0f)
        {
            return;
        }

        list.AddMesh(Mesh, SharedMaterial, Transform.LocalToWorld, Bones);
        for (var i = 1; i < Materials.Count; i++)
        {
            list.AddMesh(Mesh, Materials[i], Transform.LocalToWorld, Bones);
        }
    }

    protected override void OnStart()
    {
        if (Mesh is null)
        {
            return;
        }

        Drawing.Prepare(Mesh);
        if (ShadowCasting == ShadowCastingMode.On && !Owner.TryGet<BlobShadow>(out _))
        {
            var shadow = Owner.Add<BlobShadow>();
            shadow.Radius = Math.Max(Mesh.Bounds.Size.X, Mesh.Bounds.Size.Z) * 0.6f;
            shadow.Drop = -Mesh.Bounds.Min.Y;
        }
    }
}
