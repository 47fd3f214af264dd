/// <summary>Sits beside an animator and hands the events of its states to whoever listens for them by name.</summary>
public sealed class AnimationEventReceiver : Component
{
    [Serialized] private StateAnimator? _animator;
    [Serialized] private List<AnimationEvent> _animationEvents = [];

    public StateAnimator? Animator => _animator ??= Get<StateAnimator>();

    public List<AnimationEvent> AnimationEvents => _animationEvents;

    public void OnAnimationEventTriggered(string eventName, AnimationEventInfo info) =>
        _animationEvents.Find(entry => entry.EventName == eventName)?.AnimationEventTriggered?.Invoke(info);
}
