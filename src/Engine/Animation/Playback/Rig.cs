namespace Newel.Engine;

/// <summary>The objects that one player moves, with their rest poses and the pose now shown.</summary>
internal sealed class Rig
{
    private readonly Transform _root;
    private readonly Figure? _figure;
    private readonly List<Joint> _joints = [];
    private BonePose[] _shown = [], _fadeFrom = [], _target = [], _other = [];

    public Rig(Transform root)
    {
        _root = root;
        _figure = root.Get<Figure>();
        if (_figure is null)
        {
            return;
        }

        // Every bone is written every frame, keyed or not, so that a flinch laid over the pose does not pile up.
        for (var i = 0; i < _figure.Skeleton.Count; i++)
        {
            AddJoint(new Joint(_figure.Skeleton[i], _figure.Model.Joints[i].Offset, Quaternion.Identity, Vector3.One))
                .Channels = PoseChannels.All;
        }
    }

    /// <summary>The joint of each of the clip's tracks, or -1: a figure need not have every bone that a clip names.</summary>
    public int[] Bind(Clip clip) => [.. clip.Tracks.Select(Bind)];

    /// <summary>Makes the clip's pose at that time the one to show next.</summary>
    public void Sample(Clip clip, int[] joints, float time) => Sample(clip, joints, time, _target);

    /// <summary>Leans the pose to show next towards another clip's.</summary>
    public void Mix(Clip clip, int[] joints, float time, float weight)
    {
        Sample(clip, joints, time, _other);
        for (var i = 0; i < _target.Length; i++)
        {
            _target[i] = BonePose.Blend(_target[i], _other[i], weight);
        }
    }

    /// <summary>Remembers the pose now shown as the start of a cross-fade.</summary>
    public void BeginFade() => _shown.CopyTo(_fadeFrom, 0);

    public void Show(float fade)
    {
        for (var i = 0; i < _shown.Length; i++)
        {
            _shown[i] = fade < 1 ? BonePose.Blend(_fadeFrom[i], _target[i], fade) : _target[i];
            _joints[i].Apply(_shown[i]);
        }
    }

    public void ShowRest()
    {
        Array.Fill(_target, BonePose.Rest);
        Show(1);
    }

    private static void Sample(Clip clip, int[] joints, float time, BonePose[] pose)
    {
        Array.Fill(pose, BonePose.Rest);
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Length; i++)
        {
            if (joints[i] >= 0)
            {
                tracks[i].Sample(time, ref pose[joints[i]]);
            }
        }
    }

    private static Transform? FindBelow(Transform parent, string name) =>
        parent.Children.Select(child => child.Name == name ? child : FindBelow(child, name)).FirstOrDefault(t => t is not null);

    private int Bind(ClipTrack track)
    {
        var target = track.Bone == Clip.Self ? _root : _figure?.FindBone(track.Bone) ?? FindBelow(_root, track.Bone);
        if (target is null)
        {
            return -1;
        }

        var joint = _joints.Find(known => known.Target == target)
            ?? AddJoint(new Joint(target, Joint.PlaceOf(target), target.LocalRotation, target.LocalScale));
        joint.Channels |= track.Channel;
        return _joints.IndexOf(joint);
    }

    private Joint AddJoint(Joint joint)
    {
        _joints.Add(joint);
        _shown = [.. _shown, BonePose.Rest];
        _fadeFrom = [.. _fadeFrom, BonePose.Rest];
        _target = [.. _target, BonePose.Rest];
        _other = [.. _other, BonePose.Rest];
        return joint;
    }

    private sealed class Joint(Transform target, Vector3 restPlace, Quaternion restRotation, Vector3 restScale)
    {
        public Transform Target => target;

        /// <summary>What no clip drives is left to whoever else moves the object.</summary>
        public PoseChannels Channels { get; set; }

        /// <summary>A UI rectangle moves from its anchors, so that it stays put when the layout changes.</summary>
        public static Vector3 PlaceOf(Transform target) =>
            target is UiRect rect ? new Vector3(rect.AnchoredPosition, 0) : target.LocalPosition;

        public void Apply(in BonePose pose)
        {
            if ((Channels & PoseChannels.Turn) != 0)
            {
                target.LocalRotation = restRotation * pose.Turn;
            }

            if ((Channels & PoseChannels.Scale) != 0)
            {
                target.LocalScale = restScale * pose.Scale;
            }

            if ((Channels & PoseChannels.Move) == 0)
            {
                return;
            }

            if (target is UiRect rect)
            {
                rect.AnchoredPosition = (restPlace + pose.Move).XY();
            }
            else
            {
                target.LocalPosition = restPlace + pose.Move;
            }
        }
    }
}
