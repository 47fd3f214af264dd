/*
 * Turns skills into cards and cards into a separated list of skill types.
 */
using Gameplay.Skills;

namespace Gameplay;

/// <summary>Conversions between skills, cards and text.</summary>
public static class PowerupCardExtensions
{
    /// <summary>
    /// Each order starts at 0; Deck's constructor numbers them by position.
    /// </summary>
    public static List<PowerupCard> ToCards(this IEnumerable<SkillType> skills) =>
        [.. skills.Select(skill => new PowerupCard(skill))];

    public static string ToSimpleList(this IEnumerable<PowerupCard> cards, char separator = ';') =>
        string.Join(separator, cards.Select(card => card.Type));
}
