/// <summary>Moves every <see cref="IMove"/> by its velocity.</summary>
public static class MoveSystem
{
    public static List<IMove> Entities { get; private set; } = [];

    public static void Update(float dt)
    {
        // Indexing against the live Count lets an entity be enabled during the loop, where foreach
        // over a changed list would throw.
        for (var i = 0; i < Entities.Count; i++)
        {
            var entity = Entities[i];
            entity.Transform.Position += entity.Velocity * dt;
        }
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic() => Entities = [];
}
