namespace Newel.Engine;

/// <summary>Coloured pieces bound to bones. They are merged into one mesh, so that a figure costs one draw.</summary>
public sealed class FigureModel : Asset, ILoadHook
{
    private static readonly Vector3 LeftToRight = new(-1, 1, 1);

    /// <summary>By name, parents before their children.</summary>
    public Dictionary<string, FigureBone> Bones = [];

    private Joint[]? _joints;
    private Mesh? _mesh;

    /// <summary>The figure at rest.</summary>
    public Mesh Mesh => _mesh ??= BuildMesh();

    /// <summary>The bones in order, with their references resolved.</summary>
    public IReadOnlyList<Joint> Joints => _joints ??= BuildJoints();

    void ILoadHook.OnLoaded() => _joints = BuildJoints();

    private Joint[] BuildJoints()
    {
        var joints = new List<Joint>();
        foreach (var (name, bone) in Bones)
        {
            var parent = bone.Parent is null ? -1 : IndexOfEarlier(bone.Parent, name);
            var offset = bone.MirrorOf is null ? bone.At : joints[IndexOfEarlier(bone.MirrorOf, name)].Offset * LeftToRight;
            joints.Add(new Joint(name, parent, offset, parent < 0 ? offset : joints[parent].Position + offset));
        }

        return [.. joints];

        int IndexOfEarlier(string wanted, string user) => joints.FindIndex(joint => joint.Name == wanted) is var i and >= 0
            ? i
            : throw new FormatException($"The bone '{MessageText.Quoted(user)}' names '{MessageText.Quoted(wanted)}', which is not listed before it.");
    }

    private Mesh BuildMesh()
    {
        var builder = new MeshBuilder();
        for (var i = 0; i < Joints.Count; i++)
        {
            var bone = Bones[Joints[i].Name];
            var place = Matrix4x4.CreateTranslation(Joints[i].Position);
            foreach (var piece in bone.Pieces)
            {
                builder.Add(piece, place, i);
            }

            foreach (var piece in bone.MirrorOf is null ? [] : Bones[bone.MirrorOf].Pieces)
            {
                builder.Add(piece, Matrix4x4.CreateScale(LeftToRight) * place, i);
            }
        }

        return builder.ToMesh(Name);
    }

    /// <summary>A bone at rest: its offset from its parent (-1 for none) and its position in the figure.</summary>
    public readonly record struct Joint(string Name, int Parent, Vector3 Offset, Vector3 Position);
}
