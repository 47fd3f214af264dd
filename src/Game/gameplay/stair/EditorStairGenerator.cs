/*
 * Generate traces one turn as points on the child spline, from height 0 up to the slope.
 * BuildSteps clones the template at rising heights, and BuildChunks merges those steps into meshes
 * that carry a StairChunk. Both build methods read the cached Stair, which copies its dimensions
 * when constructed, so later edits to the settings show only after Generate has replaced it.
 */
using DrumvaleTools.MeshCombiner;

namespace Gameplay;

/// <summary>
/// An authoring tool: it traces one turn of the stair as a spline, builds its steps and merges them into chunks.
/// </summary>
public sealed class EditorStairGenerator : Component
{
    [Serialized, Count] private int _controlPointCount = 10;
    [Serialized] private StairSettings _settings = null!;

    private Stair? _stair;

    private Stair Stair => _stair ??= new Stair(_settings);

    public void Generate()
    {
        _stair = new Stair(_settings);
        var spline = FindInChildren<Spline>()!;
        spline.Points.Clear();
        for (var i = 0; i < _controlPointCount; i++)
        {
            // Both ends are included: a slope of 8 with 5 points gives heights 0, 2, 4, 6 and 8.
            // The Max keeps a single point from dividing by zero.
            spline.Points.Add(_stair.GetPositionAt(_stair.Data.Slope * i / Math.Max(_controlPointCount - 1, 1)));
        }
    }

    /// <summary>
    /// Each step is given its top: 4 steps over a height of 2 get tops 0.5, 1, 1.5 and 2.
    /// </summary>
    public List<StairStep> BuildSteps(int stepCount, float height) =>
        [.. Enumerable.Range(1, stepCount).Select(i => BuildStep(i * height / stepCount, height / stepCount))];

    /// <summary>Merges each run of steps into a chunk, and destroys the steps.</summary>
    public List<StairChunk> BuildChunks(IEnumerable<StairStep> steps, int stepPerChunk) =>
        [.. steps.Chunk(stepPerChunk).Select(BuildChunk)];

    private StairStep BuildStep(float top, float rise)
    {
        var step = _settings.StepTemplate!.Clone();
        var facing = Rotations.Look(Vector3.Cross(Stair.GetNormalAt(top), Vector3.UnitY), Vector3.UnitY);
        step.Transform.LocalScale = new Vector3(Stair.Data.StepWidth, rise, Stair.Data.Radius);
        // Centred half a rise below its top, so neighbouring steps meet without a gap.
        step.Transform.Position = Stair.GetPositionAt(top).WithY(top - (rise / 2f));
        step.Transform.Rotation = facing * Rotations.Euler(step.EulerBaseRotation * Maths.RadToDeg);
        return step;
    }

    private StairChunk BuildChunk(StairStep[] steps)
    {
        List<MeshRenderer> renderers = [.. steps.Select(step => step.MeshRenderer!)];
        var combined = MeshCombiner.CombineMeshes(null, renderers, ShadowCastingMode.Off, receiveShadows: true);
        var chunk = combined.Owner.Add<StairChunk>();
        chunk.Setup(combined, Stair.Data.Slope);
        combined.Owner.Name = "[Combined] StairChunk_(" + steps[0].Name;
        // The steps go last, because the merge reads their renderers and the name comes from the
        // first.
        foreach (var step in steps)
        {
            step.Owner.Destroy();
        }

        return chunk;
    }
}
