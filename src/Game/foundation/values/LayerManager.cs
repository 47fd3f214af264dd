/// <summary>The physics layers that gameplay tests against.</summary>
public static class LayerManager
{
    /// <summary>Which of these layers touch which is content: without it, rocks knock enemies about and triggers fire at anyone.</summary>
    [Startup(StartupPhase.CodeLoaded)]
    private static void RequireTheirRules() => Assets.RequireResource<PhysicsSettings>(nameof(PhysicsSettings));

    public static LayerData DefaultLayer { get; set; } = new(0);

    public static LayerData EnvironmentLayer { get; set; } = new(8);

    public static LayerData AllyLayer { get; set; } = new(9);

    public static LayerData EnemyLayer { get; set; } = new(10);

    public readonly record struct LayerData(int Layer)
    {
        public int BitMask => 1 << Layer;
    }
}
