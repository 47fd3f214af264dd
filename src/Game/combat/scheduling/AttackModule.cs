namespace Gameplay.Combat;

/// <summary>Schedules one agent's attacks, ten times a second of its clock: pushed ones first, otherwise its own.</summary>
public class AttackModule(CombatAgent agent, IAttackProvider attackProvider, ITargetProvider targetProvider, bool debug = false)
    : IAttacker
{
    private const float TickInterval = 0.1f;

    private readonly Queue<AttackModuleData> _specialAttackQueue = new();
    private UpdateLoop? _updateLoop;
    private bool _interruptNextFrame;

    /// <summary>The attack in hand has begun, and is replaced once it is over.</summary>
    private bool _changeProcessorNextUpdate;

    public AttackProcessor? CurrentProcessor { get; private set; }

    public AttackModuleData? LastAttackData { get; private set; }

    private bool IsBusy => CurrentProcessor is { IsAttacking: true } or { IsResting: true };

    public virtual void StartAttack() => (_updateLoop ??= new UpdateLoop(agent, Update, TickInterval, agent.Clock)).Start();

    /// <summary>Drops the attack in hand. Pushed attacks keep waiting for the next start.</summary>
    public virtual void StopAttack()
    {
        _updateLoop?.Dispose();
        DropProcessor();
    }

    public void PushAttack(AttackData data)
    {
        if (CanInterrupt())
            _interruptNextFrame = true;
        else
            EngineLog.Info($"cannot interrupt, last:{LastAttackData.HasValue},  queue:{_specialAttackQueue.Count}");
        _specialAttackQueue.Enqueue(new AttackModuleData(data, IsSpecial: true, CanBeInterrupted: false));
    }

    public bool NeedsToAttack() => _specialAttackQueue.Count > 0 || (IsBusy && LastAttackData is { IsSpecial: true });

    public bool CanInterrupt() =>
        !(IsBusy && LastAttackData is { CanBeInterrupted: false }) && _specialAttackQueue.All(entry => entry.CanBeInterrupted);

    protected virtual void Update(float dt)
    {
        if (IsBusy && !_interruptNextFrame)
            return;
        if (_interruptNextFrame || _changeProcessorNextUpdate || CurrentProcessor is null)
            TakeNextAttack();

        // An attack that cannot begin, for want of a target in range, stays in hand and is tried at every tick.
        _changeProcessorNextUpdate = CurrentProcessor?.InitiateAttack() == true;
    }

    private void TakeNextAttack()
    {
        _interruptNextFrame = false;
        DropProcessor();
        if (!_specialAttackQueue.TryDequeue(out var next))
        {
            if (attackProvider.GetAttackData() is not { } ordinary)
                return;
            next = new AttackModuleData(ordinary, IsSpecial: false, CanBeInterrupted: true);
        }
        LastAttackData = next;
        CurrentProcessor = new AttackProcessor(agent, targetProvider, next.Data, debug);
    }

    private void DropProcessor()
    {
        var processor = CurrentProcessor;
        CurrentProcessor = null;
        processor?.Dispose();
    }

    /// <summary>An attack with its standing in the queue.</summary>
    public readonly record struct AttackModuleData(AttackData Data, bool IsSpecial, bool CanBeInterrupted);
}
