using System.Globalization;
using DrumvaleTools.Menus.Transitions;

namespace DrumvaleTools.Menus.Animations;

/// <summary>
/// Holds what the game plays on something that stays on screen, a card, a button or a screen, to leaving it in
/// sight at its end. At no size or no alpha, or a whole size away from its place, it can be neither seen nor tapped, and a
/// run that waits for a tap waits for good. Only a panel's or a screen's way out may hide what it plays on.
/// </summary>
public static class EndsInSight
{
    /// <summary>The least share of its size or of its alpha at which something can still be seen.</summary>
    public const float Least = 0.01f;

    /// <summary>
    /// Refuses an animation that a member names if it ends out of sight. It is blamed at its own line, so that all the
    /// members that name it tell the same one.
    /// </summary>
    public static void Require(object user, string member, AnimationSettings? animation, int? item = null) =>
        Refuse(user, member, animation?.UnseenAtEnd, item);

    public static void Require(object user, string member, IReadOnlyList<AnimationSettings?>? animations)
    {
        for (var i = 0; i < animations?.Count; i++)
            Require(user, member, animations[i], i);
    }

    /// <inheritdoc cref="Require(object, string, AnimationSettings?, int?)"/>
    public static void Require(object user, string member, Transition? transition) =>
        Refuse(user, member, transition?.UnseenAtEnd);

    /// <returns>The part and member that leave something out of sight, if there is a reason why.</returns>
    internal static (object Part, string Member, string Why)? At(object part, string member, string? why) =>
        why is null ? null : (part, member, why);

    /// <summary>The fault of an animation or a transition, at the member of its part that sets the end, or else at the part.</summary>
    internal static Exception Blame(object part, string? member, Asset asset, string why)
    {
        var node = ContentNode.Of(part) is { } given ? (member is null ? null : given[member]) ?? given : ContentNode.Of(asset);
        return node is null ? new FormatException($"{why}; {Wanted}") : node.Error($"{why}; {Wanted}");
    }

    /// <returns>Why nothing at this scale can be seen, or null if it can.</returns>
    internal static string? OfScale(Vector3 scale) => Seen(scale.X) && Seen(scale.Y) ? null
        : $"ends at a scale of [{Number(scale.X)}, {Number(scale.Y)}, {Number(scale.Z)}], where it can be neither seen nor tapped";

    /// <returns>Why nothing at this alpha can be seen, or null if it can.</returns>
    internal static string? OfAlpha(float alpha) => Seen(alpha) ? null
        : $"ends at an alpha of {Number(alpha)}, where it cannot be seen";

    /// <returns>Why a body moved by this share of its own size is out of its place, or null if it is not.</returns>
    internal static string? OfOffset(Vector2 offset) => MathF.Abs(offset.X) < 1 && MathF.Abs(offset.Y) < 1 ? null
        : $"ends [{Number(offset.X)}, {Number(offset.Y)}] of its size away from its place, off the screen";

    /// <summary>What the game asks of all that it plays on a card, a button or a screen, but for their ways out.</summary>
    private static string Wanted =>
        $"what shows a card, a button or a screen must end at least {Number(Least)} of its size and alpha, and less than its size away";

    /// <summary>A fault of the file being read is told at its line; one of a copy, at the member that names it.</summary>
    private static void Refuse(object user, string member, Exception? fault, int? item = null)
    {
        if (fault != null)
            throw fault as ContentException ?? ContentNode.Refusal(user, member, fault.Message, item);
    }

    private static bool Seen(float share) => float.IsFinite(share) && MathF.Abs(share) >= Least;

    private static string Number(float number) => number.ToString(CultureInfo.InvariantCulture);
}
