/*
 * Shuffles a list in place.
 */
namespace Gameplay;

/// <summary>List helpers of the deck.</summary>
public static class Extensions
{
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            // Starting at i leaves settled places alone and lets an item keep its own.
            var j = GlobalRandom.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
