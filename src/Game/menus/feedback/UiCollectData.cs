/*
 * Holds the settings of an icon stream and derives from them the number of icons, the total time
 * and each icon's random swing. UiFeedback's collect stream reads the count and timings, and each
 * UiCollectObject rolls its shifts and reads the curves as it flies.
 */
namespace DrumvaleTools.Menus;

/// <summary>The shape of a stream of flying icons: how many an amount is worth, and how they leave and swing.</summary>
public sealed class UiCollectData : SettingsAsset
{
    [Serialized, Seconds] private float _initialDelay;
    [Serialized] private SceneObject _template = null!;
    [Serialized, Count] private int _prewarmObjectsCount;
    [Serialized, Seconds] private float _spawnDuration = 0.5f;

    /// <summary>The amounts that are worth the fewest and the most icons.</summary>
    [Serialized] private Vector2 _currencyAmount = new(10, 1000);

    /// <summary>
    /// X pairs with the X of the currency amounts and Y with their Y.
    /// </summary>
    [Serialized] private Vector2 _collectObjectsAmount = new(10, 100);
    [Serialized, Seconds] private float _duration = 0.5f;
    [Serialized] private Curve _moveCurve = Curve.EaseInOut;
    /// <summary>
    /// In multiples of the overlay's shorter side: on a 1080 by 1920 overlay, a roll of 0.5 swings
    /// the icon by 540 where the curve is 1.
    /// </summary>
    [Serialized] private Vector2 _horizontalShiftBounds = new(-1, 1);
    [Serialized] private Curve _horizontalShiftCurve = Hump();
    [Serialized] private Vector2 _verticalShiftBounds = new(-1, 1);
    [Serialized] private Curve _verticalShiftCurve = Hump();

    public float InitialDelay => _initialDelay;
    public SceneObject Template => _template;
    public int PrewarmObjectsCount => _prewarmObjectsCount;
    public float SpawnDuration => _spawnDuration;
    public float Duration => _duration;
    public Curve MoveCurve => _moveCurve;
    public Curve HorizontalShiftCurve => _horizontalShiftCurve;
    public Curve VerticalShiftCurve => _verticalShiftCurve;
    /// <summary>
    /// From the start of the stream to the last landing: the spawning fills its whole duration,
    /// then the last icon flies. The default fields give 1 second.
    /// </summary>
    public float TotalDuration => _initialDelay + _spawnDuration + _duration;
    /// <summary>
    /// Rolls anew on each read, so a flight must read it once and keep the value.
    /// </summary>
    public float RollHorizontalShift => GlobalRandom.Range(_horizontalShiftBounds.X, _horizontalShiftBounds.Y);
    public float RollVerticalShift => GlobalRandom.Range(_verticalShiftBounds.X, _verticalShiftBounds.Y);

    /// <summary>
    /// Maps the amount linearly onto the icon counts and rounds. By default, 10 gives 10 icons, 505
    /// gives 55 and 1000 gives 100.
    /// </summary>
    public int GetObjectsCount(float currency)
    {
        float share = Maths.InverseLerp(_currencyAmount.X, _currencyAmount.Y, currency);
        return (int)MathF.Round(Maths.Lerp(_collectObjectsAmount.X, _collectObjectsAmount.Y, share));
    }

    /// <summary>
    /// Zero at both ends and 1 halfway, so that the swing bends the path but not its start or
    /// landing.
    /// </summary>
    private static Curve Hump() => new(new Curve.Key(0, 0), new Curve.Key(0.5f, 1), new Curve.Key(1, 0));
}
