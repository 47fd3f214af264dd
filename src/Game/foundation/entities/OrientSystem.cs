/// <summary>Turns every <see cref="IOrient"/>, on every second call.</summary>
public static class OrientSystem
{
    /// <summary>
    /// Starting at -1 makes the first call give 0 and turn; the next gives 1 and is skipped.
    /// </summary>
    private static int _frameCounter = -1;

    public static List<IOrient> Entities { get; private set; } = [];

    public static void Update(float dt)
    {
        _frameCounter = (_frameCounter + 1) % 2;
        if (_frameCounter == 1)
            return;
        for (var i = 0; i < Entities.Count; i++)
        {
            var entity = Entities[i];
            // The rotation is set outright, not accumulated, so skipped calls lose no turning and
            // dt is not needed.
            if (!entity.DisableOrientation)
                entity.Transform.Rotation = entity.Orientation;
        }
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic()
    {
        Entities = [];
        _frameCounter = -1;
    }
}
