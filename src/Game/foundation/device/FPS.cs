/*
 * Measures the frame rate in a routine on an object that outlives scene changes, and shares the
 * latest figure through static members. Reading GetFPS creates the counter if there is none, and
 * gives the assumed rate until a first Period is full. Start and changes of app focus go through
 * SetCounting, which begins a fresh count or stops it. Each full Period stores a new figure and
 * then raises Updated.
 */
using System.Globalization;

namespace DrumvaleTools.Core.Helpers;

/// <summary>Counts frames per real second. It comes into being when first asked.</summary>
public sealed class FPS : Component
{
    public const string FPS_NAME = "[FPS]";

    private const int AssumedRate = 60;
    private const int HighestShown = 299;

    /// <summary>
    /// Indexes 0 to 298 hold the plain number and index 299 holds the capped text, so a clamped
    /// rate of 299 or more always finds an entry.
    /// </summary>
    private static readonly string[] FpsStringMap =
        [.. Enumerable.Range(0, HighestShown).Select(rate => rate.ToString(CultureInfo.InvariantCulture)), $"{HighestShown}+"];

    private static FPS? _instance;
    private static int _framesPerSecond;

    private Routine? _counter;

    public static event Action<int>? Updated;

    /// <summary>Seconds per measure.</summary>
    public static float Period { get; set; } = 1;

    public static int GetFPS
    {
        get
        {
            if (!_exists)
                Create();
            return _framesPerSecond;
        }
    }

    public static string GetFPSToTstring => FpsStringMap[Math.Clamp(GetFPS, 0, HighestShown)];

    private static bool _exists => _instance.StillExists();

    public static FPS Create()
    {
        var host = new SceneObject(FPS_NAME);
        host.KeepAcrossScenes();
        _framesPerSecond = AssumedRate;
        return _instance = host.Add<FPS>();
    }

    protected override void OnCreate() => _instance = this;

    protected override void OnStart() => SetCounting(true);

    protected override void OnAppFocus(bool focused) => SetCounting(focused);

    private void SetCounting(bool counting)
    {
        // Gaining focus may find a count already running; two would both write the figure and
        // raise Updated.
        if (_counter is not null)
            StopRoutine(_counter);
        _counter = counting ? StartRoutine(Count()) : null;
    }

    private IEnumerator<Wait> Count()
    {
        var frames = 0;
        var elapsed = 0f;
        _framesPerSecond = AssumedRate;
        yield return Wait.Frame;
        while (Enabled)
        {
            frames++;
            elapsed += FrameTime.UnscaledDelta;
            if (elapsed >= Period)
            {
                // The surplus is carried over: with a Period of 1, a measure that ends at 1.01
                // leaves 0.01 for the next.
                elapsed -= Period;
                // Scaled to a second: 30 frames in a Period of 0.5 give 60.
                _framesPerSecond = (int)MathF.Round(frames / Period);
                frames = 0;
                Updated?.Invoke(_framesPerSecond);
            }
            yield return Wait.Frame;
        }
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic()
    {
        _instance = null;
        Updated = null;
        _framesPerSecond = 0;
        Period = 1;
    }
}
