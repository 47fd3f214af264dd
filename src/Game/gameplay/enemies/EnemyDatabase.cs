using DrumvaleTools.Core.Database;

namespace Gameplay;

/// <summary>The archetypes of one world, each at most once.</summary>
public sealed class EnemyDatabase : Database<EnemySettings, EnemyArchetype>;
