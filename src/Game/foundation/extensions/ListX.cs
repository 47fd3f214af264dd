/*
 * Searches by index and stops at the first match; ContainsItem runs TryFindItem and drops the
 * item.
 */
using System.Diagnostics.CodeAnalysis;

namespace DrumvaleTools.Core.Extensions;

/// <summary>Searches in lists.</summary>
public static class ListX
{
    public static bool ContainsItem<T>(this IReadOnlyList<T> list, Predicate<T> predicate) => list.TryFindItem(predicate, out _);

    public static bool TryFindItem<T>(this IReadOnlyList<T> list, Predicate<T> predicate, [MaybeNullWhen(false)] out T item)
    {
        for (var i = 0; i < list.Count; i++)
        {
            item = list[i];
            if (predicate(item))
                return true;
        }
        // Clears the last item tried, so a miss never hands out a non-match.
        item = default;
        return false;
    }
}
