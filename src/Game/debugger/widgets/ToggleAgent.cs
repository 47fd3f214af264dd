namespace DrumvaleTools.MobileDebugger;

/// <summary>Edits a bool with a switch.</summary>
public sealed class ToggleAgent : Agent
{
    public Image Back = null!;
    public NiceToggle NiceToggle = null!;

    public override void Load()
    {
        base.Load();
        NiceToggle.Initialize(Value() is true);
    }

    protected override void OnCreate() => NiceToggle.pressed += on => Edit(on);
}
