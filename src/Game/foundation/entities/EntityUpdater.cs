/// <summary>Drives the entity systems. A scene needs exactly one, or its projectiles stand still.</summary>
public sealed class EntityUpdater : Component
{
    public static EntityUpdater? Instance { get; private set; }

    protected override void OnCreate()
    {
        // The survivor stays the instance, or a third updater would be let in and everything would move twice as fast.
        if (Instance.StillExists())
            Owner.Destroy();
        else
            Instance = this;
    }

    protected override void OnFrame()
    {
        if (Instance != this)
            return;
        MoveSystem.Update(FrameTime.Delta);
        OrientSystem.Update(FrameTime.Delta);
    }

    protected override void OnPhysicsStep()
    {
        if (Instance == this)
            PhysicMoveSystem.Update(FrameTime.PhysicsStep);
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic() => Instance = null;
}
