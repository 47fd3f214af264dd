namespace DrumvaleFramework;

/// <summary>
/// A named chain of flow steps, each executed when the one before it continues. Only one main-flow sequence runs at a time:
/// building another stops it.
/// </summary>
public sealed class FrameworkSequence
{
    private readonly List<FrameworkHandler> _handlers = [];
    private readonly bool _isMainFlow;

    public FrameworkSequence(string? name = null, bool isMainFlow = false)
    {
        Name = string.IsNullOrEmpty(name) ? "Default" : name;
        _isMainFlow = isMainFlow;

        if (isMainFlow && LastMainFlowSequence is { } previous)
        {
            EngineLog.Error("[Framework Sequence] Interrupt previous main flow sequence because another one has started, " +
                            $"current = {Name}, previous = {previous.Name}");
            previous.Stop();
        }
    }

    public event Action? End;

    public static FrameworkSequence? LastSequence { get; set; }

    public static FrameworkSequence? LastMainFlowSequence { get; set; }

    public string Name { get; }

    public FrameworkSequence Next(FrameworkHandler handler)
    {
        _handlers.LastOrDefault()?.SetNext(handler);
        _handlers.Add(handler);
        handler.Ended = OnHandlerEnded;
        handler.Interrupted = Interrupt;
        return this;
    }

    /// <summary>Takes over the steps of another sequence, which must not be started afterwards.</summary>
    public FrameworkSequence Concat(FrameworkSequence sequence)
    {
        foreach (var handler in sequence._handlers)
            Next(handler);

        return this;
    }

    public void Start()
    {
        LastSequence = this;
        if (_isMainFlow)
            LastMainFlowSequence = this;

        _handlers.FirstOrDefault()?.Execute();
    }

    /// <summary>Ends the sequence. The step that is running is not cancelled.</summary>
    public void Stop()
    {
        End?.Invoke();

        if (LastSequence == this)
            LastSequence = null;
        if (LastMainFlowSequence == this)
            LastMainFlowSequence = null;
    }

    /// <summary>Tells a step and all that follow it that they are cut short, then stops.</summary>
    public void Interrupt(FrameworkHandler interruptedHandler)
    {
        foreach (var handler in _handlers.SkipWhile(handler => handler != interruptedHandler))
            handler.OnSequenceInterruptedInternal();

        Stop();
    }

    private void OnHandlerEnded(FrameworkHandler handler, bool hasNext)
    {
        if (hasNext)
            handler.NextHandler!.Execute();
        else
            Stop();
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic() => LastSequence = LastMainFlowSequence = null;
}
