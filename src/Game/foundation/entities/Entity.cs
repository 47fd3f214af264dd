/// <summary>A component that, while enabled, is moved and turned in a batch by the systems whose roles it implements.</summary>
public class Entity : Component
{
    protected override void OnEnable()
    {
        if (this is IMove move)
            MoveSystem.Entities.Add(move);
        if (this is IPhysicMove physicMove)
            PhysicMoveSystem.Entities.Add(physicMove);
        if (this is IOrient orient)
            OrientSystem.Entities.Add(orient);
    }

    protected override void OnDisable()
    {
        if (this is IMove move)
            MoveSystem.Entities.Remove(move);
        if (this is IPhysicMove physicMove)
            PhysicMoveSystem.Entities.Remove(physicMove);
        if (this is IOrient orient)
            OrientSystem.Entities.Remove(orient);
    }
}
