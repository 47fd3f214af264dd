using System.Diagnostics.CodeAnalysis;

namespace Gameplay.Combat;

/// <summary>Questions about agents that may be gone.</summary>
public static class CombatAgentExtensions
{
    public static bool IsValidAndAlive([NotNullWhen(true)] this ICombatAgent? agent) =>
        agent is { Hp.Value: > 0 } && agent.SceneObject.StillExists();
}
