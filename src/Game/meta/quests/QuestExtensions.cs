/*
 * Treats an item as completed whether or not it has been consumed, so a quest whose reward still
 * waits to be claimed counts too.
 */
namespace DrumvaleTools.QuestManager;

/// <summary>Questions about progress.</summary>
public static class QuestExtensions
{
    public static bool IsCompleted(this IHaveProgress item) => item.GetProgressState().IsCompleted();

    public static bool IsCompleted(this ProgressState state) =>
        state is ProgressState.Completed or ProgressState.CompletedAndConsumed;
}
