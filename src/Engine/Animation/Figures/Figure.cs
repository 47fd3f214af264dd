namespace Newel.Engine;

/// <summary>
/// Draws a <see cref="FigureModel"/> in the pose of its bones, which are ordinary objects below this one. It makes those
/// that content leaves out, so a template names only the bones that it hangs something on.
/// </summary>
public sealed class Figure : MeshRenderer
{
    public FigureModel Model = null!;

    private Transform[]? _skeleton;
    private Matrix4x4[] _poses = [];

    /// <summary>The bones in the order of the model's joints: parents first.</summary>
    public IReadOnlyList<Transform> Skeleton => _skeleton ??= BuildSkeleton();

    /// <summary>Around the root bone, which a fall may carry far from this object.</summary>
    public override Bounds? WorldBounds =>
        new Bounds(Skeleton[0].Position, new Vector3(2 * Model.Mesh.Bounds.Size.Length() * Transform.WorldScale.Y));

    public Transform? FindBone(string name) => Skeleton.FirstOrDefault(bone => bone.Name == name);

    public void ResetPose()
    {
        for (var i = 0; i < Skeleton.Count; i++)
        {
            Rest(Skeleton[i], Model.Joints[i]);
        }
    }

    public override void Draw(DrawList list)
    {
        // Worked out only here, so that figures out of sight, and every figure of a run without a window, cost nothing.
        var bones = Bones ??= new Matrix4x4[Skeleton.Count];
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = Skeleton[i];
            var joint = Model.Joints[i];
            var local = Matrix4x4.CreateScale(bone.LocalScale) * Matrix4x4.CreateFromQuaternion(bone.LocalRotation);
            local.Translation = bone.LocalPosition;
            _poses[i] = joint.Parent < 0 ? local : local * _poses[joint.Parent];
            bones[i] = Matrix4x4.CreateTranslation(-joint.Position) * _poses[i];
        }

        base.Draw(list);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Mesh = Model.Mesh;
        _skeleton ??= BuildSkeleton();
    }

    private static void Rest(Transform bone, FigureModel.Joint joint)
    {
        bone.LocalPosition = joint.Offset;
        bone.LocalRotation = Quaternion.Identity;
        bone.LocalScale = Vector3.One;
    }

    private Transform[] BuildSkeleton()
    {
        var bones = new Transform[Model.Joints.Count];
        _poses = new Matrix4x4[bones.Length];
        for (var i = 0; i < bones.Length; i++)
        {
            var joint = Model.Joints[i];
            var parent = joint.Parent < 0 ? Transform : bones[joint.Parent];
            bones[i] = parent.Children.FirstOrDefault(child => child.Name == joint.Name)
                ?? new SceneObject(joint.Name, parent).Transform;
            Rest(bones[i], joint);
        }

        return bones;
    }
}
