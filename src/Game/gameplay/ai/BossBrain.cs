using DrumvaleTools.Core.DesignPatterns;
using FSM;

namespace Gameplay;

/// <summary>An enemy brain with stages: at each, the boss flees up the stair, calls reinforcements and waits a while.</summary>
public sealed class BossBrain : EnemyBrain, ILoadHook
{
    [Serialized, Distance] private float _fleeHeight = 5;
    [Serialized, Seconds] private float _waitAfterFleeDuration = 5;
    [Serialized, Distance] private float _distanceToForceAttack = 0.5f;

    /// <summary>In order of falling threshold.</summary>
    [Serialized] private StageData[] _hpStages = [];

    private readonly List<Routine?> _spawnRoutines = [];
    private int _hpStageIndex;

    // Past the last stage comes one whose threshold of 0 is never crossed.
    private StageData CurrentStage => _hpStageIndex < _hpStages.Length ? _hpStages[_hpStageIndex] : default;

    private static EnemyModule Enemies => GameLoop.Module<EnemyModule>();

    protected override void OnEnable() => _hpStageIndex = 0;

    /// <summary>Each stage's group has its counts bounded, but stages may be many: all the reinforcements are bounded as a wave is.</summary>
    void ILoadHook.OnLoaded()
    {
        var called = _hpStages.Sum(stage => stage.SpawnGroup?.Items.Sum(item => (long)item.Count) ?? 0);
        if (called > SpawnWave.MostEnemies)
            throw new FormatException($"_hpStages: a boss may call at most {SpawnWave.MostEnemies} enemies, but this one calls {called}");
    }

    protected override FiniteStateMachine<AiState> CreateFsm()
    {
        var hero = Player.Mover.Transform;
        var fsm = base.CreateFsm();
        fsm.AddState(new FleeState(Enemy.Mover, Enemy.Combat, Stair, hero, _fleeHeight));
        fsm.AddState(new WaitState(Enemy.Mover, hero, _waitAfterFleeDuration, forceLookAtTarget: true));
        return fsm;
    }

    protected override bool UpdateBrain(float dt)
    {
        if (!base.UpdateBrain(dt))
        {
            return false;
        }

        if (Enemy.Combat.Hp.GetPercentage() < CurrentStage.HpTreshold)
        {
            Fsm.TransitionTo<FleeState>();
            Call(CurrentStage.SpawnGroup);
            _hpStageIndex++;
            return true;
        }

        switch (Fsm.CurrentState)
        {
            case FleeState when Enemy.Mover.HasReachDestination():
                Fsm.TransitionTo<WaitState>();
                break;
            case WaitState wait when wait.IsDone || ToPlayer.LengthSquared() < _distanceToForceAttack * _distanceToForceAttack:
                Fsm.TransitionTo<FollowState>();
                break;
            default:
                Pursue();
                break;
        }

        return true;
    }

    protected override void OnDeath()
    {
        base.OnDeath();
        _spawnRoutines.ForEach(RoutineService.Stop);
        _spawnRoutines.Clear();

        // Only what is spawning now: the level may have waves left.
        Enemies.WaveController.CancelWave();
    }

    private void Call(SpawnGroup? group)
    {
        var startIndex = 0;
        foreach (var item in group?.Items ?? [])
        {
            _spawnRoutines.Add(Enemies.Spawner.SpawnGroup(Enemies.WaveController.SpawnIndex, item.Enemy, item.Count, startIndex));
            startIndex += item.Count;
        }
    }

    /// <summary>The fraction of its hit points below which the boss flees, and whom it then calls.</summary>
    public struct StageData
    {
        [Fraction] public float HpTreshold;
        public SpawnGroup? SpawnGroup;
    }
}
