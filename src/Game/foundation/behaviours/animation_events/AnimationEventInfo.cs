/// <summary>Says which motion raised an animation event.</summary>
public readonly record struct AnimationEventInfo(string MotionName);
