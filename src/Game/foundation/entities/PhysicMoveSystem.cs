/// <summary>Moves the body of every <see cref="IPhysicMove"/> by its velocity.</summary>
public static class PhysicMoveSystem
{
    public static List<IPhysicMove> Entities { get; private set; } = [];

    public static void Update(float dt)
    {
        for (var i = 0; i < Entities.Count; i++)
        {
            var entity = Entities[i];
            entity.Rbody.MoveTo(entity.Rbody.Position + entity.Velocity * dt);
        }
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic() => Entities = [];
}
