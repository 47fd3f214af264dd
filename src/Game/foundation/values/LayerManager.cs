/// <summary>The physics layers that gameplay tests against.</summary>
public static class LayerManager
{
    public static LayerData DefaultLayer { get; set; } = new(0);

    public static LayerData EnvironmentLayer { get; set; } = new(8);

    public static LayerData AllyLayer { get; set; } = new(9);

    public static LayerData EnemyLayer { get; set; } = new(10);

    public readonly record struct LayerData(int Layer)
    {
        public int BitMask => 1 << Layer;
    }
}
