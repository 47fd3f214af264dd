/// <summary>A trigger volume that only raises its events, and may destroy whatever enters.</summary>
public sealed class GenericTrigger : ActionTrigger
{
    public bool DestroyOnEnter;

    protected override void ActionOnEnter(Collider other)
    {
        if (DestroyOnEnter)
            other.Owner.Destroy();
    }
}
