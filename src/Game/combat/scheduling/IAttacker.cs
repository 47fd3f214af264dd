namespace Gameplay.Combat;

/// <summary>Runs an agent's attacks for as long as its AI wants it to.</summary>
public interface IAttacker
{
    void StartAttack();

    void StopAttack();

    /// <summary>Queues a special attack, which interrupts an ordinary one.</summary>
    void PushAttack(AttackData data);

    /// <summary>True from a push until that attack's rest is over.</summary>
    bool NeedsToAttack();
}
