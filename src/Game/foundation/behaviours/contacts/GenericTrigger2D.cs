/// <summary>A flat trigger that only raises its events, and may destroy whatever enters.</summary>
public sealed class GenericTrigger2D : ActionTrigger2D
{
    public bool DestroyOnEnter;

    protected override void ActionOnEnter(FlatCollider other)
    {
        if (DestroyOnEnter)
            other.Owner.Destroy();
    }
}
