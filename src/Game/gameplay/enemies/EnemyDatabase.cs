using DrumvaleTools.Core.Database;

namespace Gameplay;

/// <summary>The archetypes of one world, each at most once.</summary>
public sealed class EnemyDatabase : Database<EnemySettings, EnemyArchetype>, ILoadHook
{
    /// <summary>A wave asks for a role, so a world that cast one twice would not say who plays it.</summary>
    void ILoadHook.OnLoaded()
    {
        foreach (var (index, enemy) in Data.Index())
        {
            if (Data.FindIndex(other => other.Archetype == enemy.Archetype) == index)
                continue;

            var problem = $"{enemy.Archetype} is cast twice; a world casts each role once";
            if ((ContentNode.Of(this)?["Data"]?.Items.ElementAtOrDefault(index) ?? ContentNode.Of(this)) is { } blamed)
                throw blamed.Error(problem);
            throw new FormatException(problem);
        }
    }
}
