namespace Newel.Engine;

/// <summary>Keyed poses of named bones (or of any named objects under the player), with named markers.</summary>
/// <example><code>
/// Length: 0.6
/// Markers: {Hit: 0.3}
/// Keys:
///   0:   {armR: [0, 0, 0]}
///   0.3: {armR: [-90, 0, 0], hips.move: [0, 0, 0.2], self.scale: [1, 0.9, 1]}
/// </code></example>
public sealed class Clip : Asset, ILoadHook
{
    /// <summary>The name by which a clip addresses the object that plays it.</summary>
    public const string Self = "self";

    /// <summary>Seconds.</summary>
    [Seconds] public float Length = 1;

    public bool Loop;

    /// <summary>
    /// Poses by time in seconds. A bare bone name turns it (Euler degrees); <c>.move</c> and <c>.scale</c> do what they say.
    /// All are relative to the rest pose, and a bone that a key leaves out glides between the keys that name it.
    /// </summary>
    public Dictionary<float, Dictionary<string, Vector3>> Keys = [];

    /// <summary>Times in seconds, by name.</summary>
    public Dictionary<string, float> Markers = [];

    private ClipTrack[]? _tracks;
    private KeyValuePair<string, float>[]? _orderedMarkers;

    internal ClipTrack[] Tracks => _tracks ??= BuildTracks();

    internal KeyValuePair<string, float>[] OrderedMarkers => _orderedMarkers ??= [.. Markers.OrderBy(marker => marker.Value)];

    void ILoadHook.OnLoaded()
    {
        if (Length <= 0)
        {
            throw new FormatException("A clip's Length must be above 0.");
        }

        foreach (var (name, time) in Markers)
        {
            if (time < 0 || time > Length)
            {
                throw new FormatException($"The marker '{MessageText.Quoted(name)}' lies outside the clip and would never fire.");
            }
        }

        _tracks = BuildTracks();
    }

    private static (string Bone, PoseChannels Channel) ParseTarget(string target) => target.Split('.') switch
    {
        [var bone] => (bone, PoseChannels.Turn),
        [var bone, "move"] => (bone, PoseChannels.Move),
        [var bone, "scale"] => (bone, PoseChannels.Scale),
        _ => throw new FormatException($"'{MessageText.Quoted(target)}' is none of bone, bone.move and bone.scale."),
    };

    private ClipTrack[] BuildTracks() =>
    [
        .. from key in Keys.OrderBy(key => key.Key)
           from entry in key.Value
           group (key.Key, entry.Value) by ParseTarget(entry.Key) into track
           select new ClipTrack(track.Key.Bone, track.Key.Channel, [.. track], Loop ? Length : 0),
    ];
}
