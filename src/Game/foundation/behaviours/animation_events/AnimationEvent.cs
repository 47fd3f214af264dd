/// <summary>A named event of an <see cref="AnimationEventReceiver"/>.</summary>
public sealed class AnimationEvent
{
    public string EventName = "";

    [NotSerialized] public Action<AnimationEventInfo>? AnimationEventTriggered;
}
