using DrumvaleTools.Core.ValueGeneration;
using Saves;

namespace Metas.Gauges;

/// <summary>An experience curve: nodes on one cumulative axis, of which the level nodes delimit the levels.</summary>
public sealed class ProgressionSettings : SettingsAsset, ILoadHook
{
    /// <summary>A level's experience, within what a save can hold of it.</summary>
    private static readonly LimitAttribute Xp = new WithinAttribute(0, SaveLimits.MaxAmount);

    [Serialized] private bool _computeWithGeneratorAtRuntime;
    [Serialized] private ValueGenerator _generator = new();
    [Serialized] private List<XpNode> _nodes = [];

    private List<LevelIntervalInfo> _prebakedLevelInfo = [];

    /// <summary>In ascending order.</summary>
    public List<XpNode> Nodes => _nodes;

    public ValueGenerator Generator => _generator;

    /// <summary>Must have run before any query about levels. Every progression sees to that.</summary>
    public void Precompute()
    {
        if (_computeWithGeneratorAtRuntime)
            GenerateDefaultXpProgression();
        PreComputeData();
    }

    public void PreComputeInEditor() => PreComputeData();

    void ILoadHook.OnLoaded()
    {
        if (_generator.HoldTo(Xp) is { } refusal)
            throw refusal;
    }

    public void GenerateDefaultXpProgression()
    {
        var absolutes = _generator.Compute().Absolutes;
        _nodes.Clear();
        if (absolutes is [not 0, ..])
            _nodes.Add(new XpNode(0, isStage: true));
        _nodes.AddRange(absolutes.Select(xp => new XpNode(MathF.Truncate(xp), isStage: true)));
    }

    public void PreComputeData()
    {
        var bounds = Enumerable.Range(0, _nodes.Count).Where(index => _nodes[index].IsLevel).ToList();
        _prebakedLevelInfo = [];
        foreach (var (start, end) in bounds.Zip(bounds.Skip(1)))
        {
            var level = _prebakedLevelInfo.Count;
            _prebakedLevelInfo.Add(new(_nodes[start], _nodes[end], start, end, level, _nodes[start..(end + 1)]));
        }
    }

    public int GetMaxLevel() => _prebakedLevelInfo.Count - 1;

    public LevelIntervalInfo GetLastLevel() => _prebakedLevelInfo[^1];

    /// <param name="include">Counts a total exactly on a boundary for the level below it.</param>
    public LevelIntervalInfo GetLevelInfo(float xp, bool include = false)
    {
        foreach (var level in _prebakedLevelInfo)
        {
            if (include ? xp <= level.EndNode.Xp : xp < level.EndNode.Xp)
                return level;
        }

        return GetLastLevel();
    }

    public LevelIntervalInfo GetLevelInfoByLevel(int level) => _prebakedLevelInfo[Math.Min(level, GetMaxLevel())];

    public XpNode GetExactOrPreviousNode(float xp, int startForFasterIteration = 0) =>
        _nodes[GetExactOrPreviousIndex(xp, startForFasterIteration)];

    public XpNode GetExactOrPreviousLevelNode(float xp) => GetLevelInfo(xp).StartNode;

    public XpNode GetExactOrNextLevelNode(float xp) => GetLevelInfo(xp).EndNode;

    /// <summary>The nodes above <paramref name="from"/>, up to and including one at <paramref name="to"/>.</summary>
    public List<XpNode> GetNodesPassed(float from, float to)
    {
        var first = GetExactOrPreviousIndex(from, 0);
        return _nodes.GetRange(first + 1, Math.Max(0, GetExactOrPreviousIndex(to, first) - first));
    }

    public float GetNormalizedXpBetweenLevels(float xp, bool include = false) => GetLevelInfo(xp, include).GetFill(xp);

    public float GetNormalizedXpBetweenLevels(int level, float xp) => GetLevelInfoByLevel(level).GetFill(xp);

    public float GetNeededXpToNextLevel(float xp) => GetLevelInfo(xp).EndNode.Xp - xp;

    /// <summary>What is still missing to stand at the start of level <paramref name="to"/>.</summary>
    public float GetNeededXpToLevelX(float xp, int to) =>
        to >= 1 && to <= _prebakedLevelInfo.Count ? Math.Max(0, _prebakedLevelInfo[to - 1].EndNode.Xp - xp) : 0;

    private int GetExactOrPreviousIndex(float xp, int start)
    {
        var above = start;
        while (above < _nodes.Count && _nodes[above].Xp <= xp)
            above++;
        return Math.Clamp(above - 1, 0, _nodes.Count - 1);
    }

    /// <summary>A point of the curve. An animated gain stops at every one that it passes.</summary>
    public record struct XpNode
    {
        [Serialized, AtLeast(0)] private float _neededXp;
        [Serialized] private bool _isReward;
        [Serialized] private bool _isLevel;

        public XpNode(float xp, bool isStage) => (_neededXp, _isReward, _isLevel) = (xp, false, isStage);

        public readonly float Xp => _neededXp;

        public readonly bool IsReward => _isReward;

        public readonly bool IsLevel => _isLevel;

        public override readonly string ToString() => $"xp:{Xp}, is level:{IsLevel}, is reward:{IsReward}";
    }

    /// <summary>One level, counted from 0. Its nodes include both ends.</summary>
    public readonly record struct LevelIntervalInfo(
        XpNode StartNode, XpNode EndNode, int StartNodeIndex, int EndNodeIndex, int Level, List<XpNode> Nodes)
    {
        public float NeededXp => EndNode.Xp - StartNode.Xp;

        /// <summary>How far a total is through this level, from 0 to 1.</summary>
        public float GetFill(float xp) => NeededXp == 0 ? 0 : Maths.Clamp01((xp - StartNode.Xp) / NeededXp);
    }
}
