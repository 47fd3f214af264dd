namespace Drumvale.KarvoSDK;

/// <summary>Reports the player's progress through one level.</summary>
public interface ILevel
{
    void ProgressionStart();

    void ProgressionComplete();

    void ProgressionFailed();

    void Skip();
}
