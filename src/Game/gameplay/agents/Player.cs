using DrumvaleTools.CameraManager.Scripts;
using DrumvaleTools.Core.Helpers;
using Gameplay.CharacterController;
using Gameplay.Combat;

namespace Gameplay;

/// <summary>The hero: it ties body, brain, combat and cameras together, from its spawn through the run to its death.</summary>
public sealed class Player : Component, ILoadHook
{
    private const float CameraBlendSeconds = 0.5f;
    private const float FirstDepthDelay = 0.5f;
    private const int DepthSafetyIterations = 10;

    [Serialized] private SceneObject _navMeshCut = null!;
    [Serialized] private ManagedCamera _startCamera = null!;
    [Serialized] private ManagedCamera _gameplayCamera = null!;
    [Serialized] private ParticleSystem? _upgradeFx;

    [Serialized] public AgentMovement Mover { get; private set; } = null!;

    [Serialized] public PlayerBrain Brain { get; private set; } = null!;

    [Serialized] public AvatarLoader AvatarLoader { get; private set; } = null!;

    [Serialized] public PlayerCombatAgent Combat { get; private set; } = null!;

    [Serialized] public CameraAdapter CameraAdapter { get; private set; } = null!;

    [Serialized] public CameraEffect CameraEffect { get; private set; } = null!;

    [Serialized] public CameraPowerupEffect CameraPowerupEffect { get; private set; } = null!;

    /// <summary>A chest opens for what touches it on the hero's layer alone: a hero elsewhere never opens one.</summary>
    void ILoadHook.OnLoaded()
    {
        if (Owner.Layer != LayerManager.AllyLayer.Layer)
            throw ContentNode.Refusal(Owner, "layer", $"the hero's layer must be {LayerManager.AllyLayer.Layer}, not {Owner.Layer}");
    }

    /// <summary>Stands the hero at the foot of the stair, seen by the start camera.</summary>
    public void Initialise()
    {
        Mover.Initialise(0);
        Brain.Initialise(this);
        Combat.InitialiseStats();
        SetActiveNavMeshCut(false);
        Mover.Speed.SetNormalizeValue(0);
        CameraAdapter.AdaptFollow();
        _startCamera.Transition(0);
        this.Delay(FirstDepthDelay, UpdateCamDetph);
    }

    public void Run()
    {
        Combat.InitialiseStats();
        Combat.StartRegenerator();
        Mover.Speed.SetNormalizeValue(1);
        CameraAdapter.AutoUpdateDepth(true);
        _gameplayCamera.Transition(CameraBlendSeconds, () =>
        {
            CameraAdapter.AutoUpdateDepth(false);
            UpdateCamDetph();
        });
        StartRoutine(RefreshDepthForAWhile());
    }

    public void Die()
    {
        Brain.SetActive(false);
        Mover.Speed.SetNormalizeValue(0);
        Combat.Attack.StopAttack();
        GameLoop.LevelController?.Fail();
    }

    /// <summary>While the hero stands and fights, enemies cannot walk through it.</summary>
    public void SetActiveNavMeshCut(bool value) => _navMeshCut.SetActive(value);

    public void PlayUpgradeFx() => _upgradeFx?.Play();

    public Vector3 GetPosition() => Transform.Position;

    public void UpdateCamDetph() => CameraAdapter.UpdateDepthFromStairCenter();

    /// <summary>The camera may still be settling after its blend, or the blend may have been cut short.</summary>
    private IEnumerator<Wait> RefreshDepthForAWhile()
    {
        for (var i = 0; i < DepthSafetyIterations; i++)
        {
            yield return Wait.Seconds(1);
            UpdateCamDetph();
        }
    }
}
