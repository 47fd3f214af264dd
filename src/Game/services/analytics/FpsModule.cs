namespace Analytics;

/// <summary>Keeps a bounded number of frame-rate samples. It sends no event.</summary>
public sealed class FpsModule : AnalyticsModule
{
    private const int MaxSamples = 500;

    private readonly List<int> _registeredFps = [];

    public override void Initialise()
    {
    }

    public void GetFps(int fps)
    {
        if (_registeredFps.Count < MaxSamples)
            _registeredFps.Add(fps);
    }
}
