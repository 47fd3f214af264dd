namespace DrumvaleFramework;

/// <summary>One step of a <see cref="FrameworkSequence"/>: does its work, at once or over time, then continues.</summary>
public abstract class FrameworkHandler
{
    protected bool _isDisabled;

    public FrameworkHandler? NextHandler { get; private set; }

    /// <summary>Bound by the owning sequence; told the step and whether another follows it.</summary>
    public Action<FrameworkHandler, bool>? Ended { get; set; }

    public Action<FrameworkHandler>? Interrupted { get; set; }

    public abstract void Execute();

    /// <summary>Ends this step. The next one executes inside this call.</summary>
    public void Continue()
    {
        if (!_isDisabled)
            Ended?.Invoke(this, NextHandler is not null);
    }

    public void SetNext(FrameworkHandler next) => NextHandler = next;

    public void OnSequenceInterruptedInternal() => OnSequenceInterrupted();

    protected virtual void OnSequenceInterrupted()
    {
    }
}
