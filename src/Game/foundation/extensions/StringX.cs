namespace DrumvaleTools.Core.Extensions;

/// <summary>Writes collections as text.</summary>
public static class StringX
{
    /// <summary>Joins the items, each written by <paramref name="format"/> with itself as {0} and its index as {1}.</summary>
    public static string ToStringList<T>(
        this IEnumerable<T> items, char separator = ',', bool oneline = false, bool metaInfoPrefix = false, string format = "{0}")
    {
        var texts = items.Select((item, index) => string.Format(format, item, index)).ToList();
        var prefix = metaInfoPrefix && !oneline ? $"log list ({texts.Count}) \n" : "";
        return prefix + string.Join(separator + (oneline ? " " : "\n"), texts);
    }
}
