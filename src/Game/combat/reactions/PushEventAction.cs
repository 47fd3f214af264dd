namespace Gameplay.Combat;

/// <summary>Knocks the agent that was touched or hurt off balance for a while.</summary>
public sealed class PushEventAction : AnyEventAction
{
    [Serialized, Seconds] private float _pushDuration = 1.5f;

    protected override void React(SceneObject? touched)
    {
        // The same contact may just have killed it, and a push would take its brain out of the death state.
        if (touched?.FindInParents<IHaveHp>() is { Hp.Value: <= 0 })
            return;
        if (touched?.FindInParents<Brain>()?.Fsm is not { } fsm || fsm.GetState<DestabilizedState>() is not { } state)
            return;
        state.SetDuration(_pushDuration);
        fsm.TransitionTo<DestabilizedState>();
    }
}
