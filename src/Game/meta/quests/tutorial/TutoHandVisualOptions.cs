namespace DrumvaleTools.QuestManager.Samples;

/// <summary>How the tutorial hand points at a button.</summary>
public struct TutoHandVisualOptions
{
    public Vector2 Offset;
    public float Rotation;
    public ShowMode Mode;

    /// <summary>Seconds between two taps.</summary>
    [Seconds] public float TapPeriod;

    public bool HideOnComplete;

    public enum ShowMode
    {
        Teleport = 0,
        MoveTo = 1,
    }
}
