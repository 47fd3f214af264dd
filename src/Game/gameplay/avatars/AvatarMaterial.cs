using Metas;

namespace Gameplay;

/// <summary>Dresses a model in the colours of the current world.</summary>
[ExecutionOrder(Order)]
public sealed class AvatarMaterial : Component, ILoadHook
{
    // Before the effects that take their own copy of the material when they are created.
    private const int Order = -20;

    [Serialized, NotEmpty] private MaterialData[] _dataPerWorld = [];
    [Serialized] private Renderer[] _renderers = [];

    protected override void OnCreate()
    {
        var materials = _dataPerWorld[Progression.Level.Current % _dataPerWorld.Length].Materials;
        for (var i = 0; i < _renderers.Length; i++)
        {
            _renderers[i].Materials = [materials[i]];
        }
    }

    void ILoadHook.OnLoaded()
    {
        foreach (var (world, data) in _dataPerWorld.Index())
        {
            if (data.Materials.Length < _renderers.Length)
            {
                throw ContentNode.Refusal(this, nameof(_dataPerWorld),
                    $"world {world + 1} has {data.Materials.Length} Materials for {_renderers.Length} _renderers; each renderer needs one", world);
            }
        }
    }

    /// <summary>One world's materials: one for each renderer.</summary>
    public sealed class MaterialData
    {
        [NotEmpty] public Material[] Materials = [];
    }
}
