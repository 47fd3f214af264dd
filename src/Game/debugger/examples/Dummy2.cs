using DrumvaleTools.MobileDebugger;

/// <summary>Shows how fields are offered to the debugger.</summary>
public sealed class Dummy2 : Component
{
    [MobileDebugger.Command] public float euh;
    [MobileDebugger.Command] public Vector2 coord;
    [MobileDebugger.Command] public Vector3 pos;
    [MobileDebugger.Command(nameof(Test))] public Color color;

    public void Test() => Log.Simple(color);

    protected override void OnStart() => MobileDebugger.Subscribe(this);
}
