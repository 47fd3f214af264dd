/// <summary>Fires one named event for each entry into its animator state: at once, or part way through.</summary>
public sealed class AnimationEventStateBehaviour : StateBehaviour
{
    public TimeMode Mode;
    public string MotionName = "to specify";
    public string EventName = "";

    /// <summary>A fraction of the state's cycle.</summary>
    public float TriggerTime;

    private bool _hasTriggered;
    private AnimationEventReceiver? _receiver;

    public enum TimeMode
    {
        Custom,
        Start,
    }

    public override void OnStateEnter(StateAnimator animator)
    {
        _hasTriggered = false;
        _receiver = animator.Get<AnimationEventReceiver>();
        if (Mode != TimeMode.Start)
            return;
        EngineLog.Info("trigger event on enter");
        Fire();
    }

    public override void OnStateUpdate(StateAnimator animator, float normalizedTime)
    {
        if (!_hasTriggered && normalizedTime % 1 >= TriggerTime)
            Fire();
    }

    private void Fire()
    {
        _hasTriggered = true;
        if (_receiver.StillExists())
            _receiver.OnAnimationEventTriggered(EventName, new AnimationEventInfo(MotionName));
    }
}
