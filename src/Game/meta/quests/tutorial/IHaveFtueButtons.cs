namespace DrumvaleTools.QuestManager.Samples;

/// <summary>A screen with buttons that the tutorial can point at.</summary>
public interface IHaveFtueButtons
{
    List<FtueTargetButton> FtueButtons { get; }

    /// <summary>Raised by the screen after it has changed <see cref="FtueButtons"/>.</summary>
    Action? ButtonsUpdated { get; set; }
}
