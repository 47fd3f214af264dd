namespace DrumvaleTools.MobileDebugger;

/// <summary>Offers the kinds of widget that the other examples lack, and writes to the log so that its tab has lines.</summary>
public sealed class DebuggerSample : Component
{
    [MobileDebugger.Command] public string Message = "Hello";
    [MobileDebugger.Command] public Tone Kind;
    [MobileDebugger.Command(rangeInt = [0, 10])] public int Lines = 1;
    [MobileDebugger.Command(nameof(Turn), stepFloat = 15)] public float Angle;

    /// <summary>How a line is logged.</summary>
    public enum Tone
    {
        Info,
        Warning,
    }

    [MobileDebugger.Command("Logs the message")]
    public void Write(bool shout, int repeats = 1)
    {
        Action<string> log = Kind == Tone.Warning ? EngineLog.Warning : EngineLog.Info;
        for (var i = 0; i < Lines * repeats; i++)
            log(shout ? Message.ToUpperInvariant() : Message);
    }

    protected override void OnStart() => MobileDebugger.Subscribe(this);

    private void Turn() => Transform.LocalEulerAngles = new Vector3(0, Angle, 0);
}
