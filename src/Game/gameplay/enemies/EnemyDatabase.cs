using DrumvaleTools.Core.Database;

namespace Gameplay;

/// <summary>The archetypes of one world, each at most once.</summary>
public sealed class EnemyDatabase : Database<EnemySettings, EnemyArchetype>, ILoadHook
{
    /// <summary>A wave asks for a role, so a world that cast one twice would not say who plays it.</summary>
    void ILoadHook.OnLoaded() => ContentNode.RefuseRepeated(
        this, nameof(Data), Data, enemy => enemy.Archetype, role => $"{role} is cast twice; a world casts each role once");
}
