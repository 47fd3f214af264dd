/*
 * Records the exit type, which stays None until LevelController closes the session.
 */
namespace Gameplay;

/// <summary>How a run ended.</summary>
public sealed class LevelResultInfo
{
    public enum ExitResultType
    {
        None,
        Success,
        Fail,
    }

    public ExitResultType ExitType { get; set; }
}
