using DrumvaleTools.Horalis;
using Quillon;
using Quillon.Stats;

namespace Gameplay.Combat;

/// <summary>
/// Refills a pool from a per-second stat. Ticks fall on frames and so come late by varying amounts; each heals for the
/// clock time that really passed, which makes the rate the same at any frame rate.
/// </summary>
public sealed class StatPoolRegenerator : IDisposable
{
    private readonly ICombatAgent _agent;
    private readonly StatPoolValue _statPool;
    private readonly FloatStat _regenStat;
    private readonly bool _byPercentage;
    private readonly Cooldown _cd;
    private double _healedUntil;
    private double? _stoppedAt;

    public StatPoolRegenerator(
        ICombatAgent agent, StatPoolValue statPool, FloatStat regenStat, Clock clock, float dt = 0.02f, bool byPercentage = false)
    {
        _agent = agent;
        _statPool = statPool;
        _regenStat = regenStat;
        _byPercentage = byPercentage;
        _healedUntil = clock.Time;
        _cd = Horalis.GetOrCreateCooldown(clock, $"regen_{StringExtension.RandomAlphanumericString(6)}", dt);
        _cd.Ready += TickRegen;
        _regenStat.Changed += OnRegenChange;
        OnRegenChange();
        EngineLog.Info($"create regen:{regenStat.Value}, cd:{_cd.Id}");
    }

    private double Now => _cd.Clock.Time;

    public void Resume()
    {
        _healedUntil += Now - (_stoppedAt ?? Now);
        _stoppedAt = null;
        _cd.Resume();
    }

    public void Stop()
    {
        _stoppedAt ??= Now;
        _cd.Pause();
    }

    public void Dispose()
    {
        _regenStat.Changed -= OnRegenChange;
        Horalis.RemoveCooldown(_cd);
    }

    private void OnRegenChange()
    {
        if (_regenStat.Value > 0)
            Resume();
        else
            Stop();
    }

    private void TickRegen()
    {
        var amount = _regenStat.Value * (float)(Now - _healedUntil);
        _healedUntil = Now;

        // Used first: using restarts the cooldown, which would undo a Stop by a listener of the heal.
        _cd.Use();
        _statPool.Heal(new HealEvent
        {
            Heal = new Heal { Value = _byPercentage ? amount * _statPool.Max / 100 : amount },
            Position = _agent.Position,
            Normal = Vector3.UnitY,
            HitEntity = _agent,
            OriginEntity = _agent,
            Context = CombatContext.InCombat,
        });
    }
}
