/*
 * Plays gains of experience along a curve, one after another, and reports each step through
 * events. Gain builds a record that starts from the pending total, queues it and starts it if
 * nothing else is playing. ProcessGain then applies it at once or runs a routine through its
 * nodes, where the gate in AnimationShouldContinue can hold it. Both ways end in EndGain, which
 * lets the next gain start. Xp has to be set before XpChange or LevelChange, because both read the
 * maximum from it.
 */
using DrumvaleTools.Core.DesignPatterns;

namespace Metas.Gauges;

/// <summary>The experience of one owner. Gains are played one at a time, at once or node by node.</summary>
public class XpProgression : IProgression
{
    private readonly Queue<GainInfo> _gainQueue = [];
    private ProgressionDisplayInfo? _displayInfo;
    /// <summary>
    /// True from the moment a gain leaves the queue until EndGain, so it also covers the flight,
    /// when IsProgressing is still false.
    /// </summary>
    private bool _isProcessingGain;
    /// <summary>
    /// Meaningful only while gains are pending. With 80 played and animated gains of 50 and 30 made
    /// in a row, the second is built from 130 and leaves 160 here.
    /// </summary>
    private float _lastQueuedTotal;

    public XpProgression(float xp, ProgressionSettings xpSettings, GaugeUISettings? uiSettings = null)
    {
        // Builds the level table that the check below counts: a single level node delimits no
        // level and gives a highest level of -1.
        xpSettings.Precompute();
        if (xpSettings.GetMaxLevel() < 0)
            throw new ArgumentException("A curve needs at least two level nodes.", nameof(xpSettings));

        (Xp, ProgressionSettings, UiSettings) = (xp, xpSettings, uiSettings ?? new GaugeUISettings());
    }

    public event Action<float>? XpChanged;

    public event Action<float>? NormalizeXpChanged;

    public event Action<int>? LevelChanged;

    public event Func<bool>? AnimationShouldContinue;

    public event Action? XpAnimationEnded;

    /// <summary>Raised by every <see cref="Gain"/>, with <see cref="Xp"/> as it stands then.</summary>
    public event Action<float, RewardMetaData>? XpGained;

    /// <summary>Flies an amount from its source to the gauge, and then runs the action, if there is one.</summary>
    public Action<float, UiRect, Action?>? CollectXpAnimated { get; set; }

    /// <summary>The total as far as it has been played.</summary>
    public virtual float Xp { get; set; }

    /// <summary>The total once every gain has been played: the one to save.</summary>
    public float PendingXp => HasPendingGains ? _lastQueuedTotal : Xp;

    public ProgressionSettings ProgressionSettings { get; set; }

    public virtual GaugeUISettings UiSettings { get; set; }

    /// <summary>True while an animated gain runs.</summary>
    public bool IsProgressing { get; private set; }

    public ProgressionDisplayInfo DisplayInfo =>
        _displayInfo ??= new(Xp, GetCurrentNormalizedXp(), GetCurrentLevel(), IsMaxedOut());

    protected bool HasPendingGains => _isProcessingGain || _gainQueue.Count > 0;

    /// <summary>A bar with no further level to show stays full, whatever the settings say.</summary>
    private bool EmptiesWhenFull => UiSettings.UpdateAtZeroWhenStageUp && GetCurrentNormalizedXp() < 1;

    public virtual bool XpCapped() => Xp >= ProgressionSettings.GetLastLevel().EndNode.Xp;

    public virtual bool IsMaxedOut() => XpCapped();

    /// <summary>
    /// Decides to which level a total on a boundary belongs. With level nodes at 0, 100 and 250, a
    /// total of 100 is normally level 1 with fill 0, but while a gain runs and full bars are kept
    /// it is level 0 with fill 1.
    /// </summary>
    public bool IncludeEndNode() => IsProgressing && !UiSettings.UpdateAtZeroWhenStageUp;

    public virtual int GetCurrentLevel() => ProgressionSettings.GetLevelInfo(Xp, IncludeEndNode()).Level;

    public virtual float GetCurrentLevelXpRange() => ProgressionSettings.GetLevelInfo(Xp, IncludeEndNode()).NeededXp;

    public virtual bool CanLevelup() => true;

    public virtual float GetCurrentNormalizedXp(bool include) =>
        IsMaxedOut() ? 1 : ProgressionSettings.GetNormalizedXpBetweenLevels(Xp, include);

    public virtual float GetCurrentNormalizedXp() => GetCurrentNormalizedXp(IncludeEndNode());

    /// <param name="from">Where the experience flies from.</param>
    /// <param name="endCallback">Runs once the gain has been played. A gain of nothing is never played.</param>
    public virtual GainResult Gain(
        float xp, RewardMetaData metaData, bool playAnim = true, UiRect? from = null, Action? endCallback = null)
    {
        var info = BuildInfo(PendingXp, xp, new MetaInfo(playAnim, from, metaData, endCallback));
        if (!info.IsNull)
        {
            _lastQueuedTotal = info.Final;
            _gainQueue.Enqueue(info);
            TryProcessNextGain();
        }

        XpGained?.Invoke(Xp, metaData);
        return new GainResult(info);
    }

    public virtual GainInfo BuildInfo(float startXp, float gainXp, MetaInfo metaInfo)
    {
        var (curve, end) = (ProgressionSettings, startXp + gainXp);
        return new GainInfo(
            startXp, end, end, curve.GetLevelInfo(startXp).Level, curve.GetLevelInfo(end).Level, curve.GetMaxLevel(),
            curve.GetNodesPassed(startXp, end), metaInfo);
    }

    public void NormalizeXpChange(float value, float? totalXp = null)
    {
        DisplayInfo.SetXp(totalXp ?? Xp, value);
        NormalizeXpChanged?.Invoke(value);
    }

    /// <summary>
    /// Expects Xp to hold the new value already: fill and maximum are worked out from Xp, while the
    /// argument is only shown and passed on.
    /// </summary>
    public void XpChange(float value)
    {
        DisplayInfo.SetXp(value, GetCurrentNormalizedXp());
        DisplayInfo.SetIsMax(IsMaxedOut());
        XpChanged?.Invoke(value);
    }

    public void LevelChange(int value)
    {
        DisplayInfo.SetLevel(value);
        DisplayInfo.SetIsMax(IsMaxedOut());
        LevelChanged?.Invoke(value);
    }

    /// <summary>Drops the conditions that hold an animated gain.</summary>
    /// <returns>Whether there were any.</returns>
    public bool ForceContinueAnimation()
    {
        if (!IsProgressing || AnimationShouldContinue == null)
            return false;

        AnimationShouldContinue = null;
        return true;
    }

    public void XpAnimationEnd() => XpAnimationEnded?.Invoke();

    public override string ToString() => $"Xp:{Xp}, Level:{GetCurrentLevel()}";

    private void TryProcessNextGain()
    {
        if (!_isProcessingGain && _gainQueue.TryDequeue(out var info))
            ProcessGain(info);
    }

    /// <summary>
    /// Flies only the first stretch, up to the first node passed or else the end. With a flight,
    /// the bar starts when the collector runs its action, and until then later gains wait.
    /// </summary>
    private void ProcessGain(GainInfo info)
    {
        _isProcessingGain = true;
        var firstStop = info.XpNodes is [var node, ..] ? node.Xp : info.To;
        if (!info.MetaInfo.Animated)
            ResolveGain(info);
        else if (!TryCollect(info, firstStop - info.From, PlayGainAnimation))
            PlayGainAnimation();

        void PlayGainAnimation() => RoutineService.Start(GainProgressionAnimation(info));
    }

    private bool TryCollect(GainInfo info, float amount, Action? onDone = null)
    {
        if (info.MetaInfo.TransformSource is not { } source || CollectXpAnimated == null)
            return false;

        CollectXpAnimated(amount, source, onDone);
        return true;
    }

    /// <summary>
    /// Sets total and fill immediately and ends the gain, while the level events come from a
    /// routine of their own that may wait at the gate after each level.
    /// </summary>
    private void ResolveGain(GainInfo info)
    {
        var levels = info.XpNodes.Where(node => node.IsLevel).Select(node => ProgressionSettings.GetLevelInfo(node.Xp).Level);
        RoutineService.Start(CallEventQueue([.. levels.Where(level => level <= info.MaxLevelUnlocked)]));

        Xp = info.Final;
        NormalizeXpChange(ProgressionSettings.GetNormalizedXpBetweenLevels(info.To));
        XpChange(Xp);
        EndGain(info);
    }

    /// <summary>
    /// Both flags fall before anyone is called, so a callback may call Gain again: that starts the
    /// oldest waiting gain, and the order is kept.
    /// </summary>
    private void EndGain(GainInfo info)
    {
        (IsProgressing, _isProcessingGain) = (false, false);
        if (info.MetaInfo.Animated)
            XpAnimationEnd();
        info.MetaInfo.Callback?.Invoke();
        TryProcessNextGain();
    }

    private IEnumerator<Wait> CallEventQueue(int[] levels)
    {
        foreach (var level in levels)
        {
            LevelChange(level);
            if (UiSettings.AutoContinueAfterReward)
                RoutineService.Start(AutoContinueAfterDelay());
            while (!TryPassGate())
                yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> GainProgressionAnimation(GainInfo info)
    {
        IsProgressing = true;
        var restsAtNodes = UiSettings.AutoContinueAfterReward;
        // One turn for each node and one for the rest. A gain of 50 from 80 with a node at 100
        // runs 80 to 100, then 100 to 130; a gain of 20 ends on the node, so the extra turn breaks
        // off.
        for (var index = 0; index <= info.XpNodes.Count; index++)
        {
            var endsAtNode = index < info.XpNodes.Count;
            var stop = endsAtNode ? info.XpNodes[index].Xp : info.To;
            if (!endsAtNode && stop <= Xp)
                break;

            // The first stretch has flown already: its arrival started this routine.
            if (index > 0)
                TryCollect(info, stop - Xp);
            yield return Wait.For(NodeAnimation(Xp, stop, info.MaxLevelUnlocked));

            if (endsAtNode && restsAtNodes)
            {
                // A multicast delegate returns the answer of its last handler, so this condition,
                // added after those already present, closes the gate whatever they say, until the
                // delayed call clears it.
                AnimationShouldContinue += static () => false;
                RoutineService.Start(AutoContinueAfterDelay());
            }

            while (endsAtNode && !TryPassGate())
                yield return Wait.Frame;
        }

        Xp = info.Final;
        XpChange(Xp);
        if (GetCurrentNormalizedXp(true) >= 1 && EmptiesWhenFull)
            NormalizeXpChange(0);
        EndGain(info);
    }

    private IEnumerator<Wait> NodeAnimation(float from, float to, int maxLevel)
    {
        // Taken once, before Xp moves, so a stretch that ends on a boundary is still measured in
        // the level it fills. At 0.5 levels a second, 80 to 100 in a level 100 wide takes 0.2 /
        // 0.5 = 0.4 seconds.
        var level = ProgressionSettings.GetLevelInfo(from);
        var duration = (to - from) / level.NeededXp / UiSettings.XpAnimationSpeed;

        // A level without width, or a speed of 0, would take for ever.
        for (var elapsed = 0f; elapsed < duration && float.IsFinite(duration); elapsed += FrameTime.Delta)
        {
            var xp = float.Lerp(from, to, elapsed / duration);
            NormalizeXpChange(level.GetFill(xp), xp);
            yield return Wait.Frame;
        }

        Xp = to;
        XpChange(to);
        var fill = level.GetFill(to);
        NormalizeXpChange(fill >= 1 && EmptiesWhenFull ? 0 : fill);
        // A node inside a level leaves the fill below 1, and the highest level has none above it,
        // so neither raises the event.
        if (fill >= 1 && level.Level < maxLevel)
            LevelChange(level.Level + 1);
    }

    private IEnumerator<Wait> AutoContinueAfterDelay()
    {
        yield return Wait.Seconds(UiSettings.AutoContinueDelay);
        ForceContinueAnimation();
    }

    private bool TryPassGate()
    {
        // Without conditions the call yields null, which is not equal to false, so the gate is
        // open.
        if (AnimationShouldContinue?.Invoke() == false)
            return false;

        AnimationShouldContinue = null;
        return true;
    }
}
