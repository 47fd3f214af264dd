using Lumo.Toolbox.AssetManagement.Database;

namespace Lumo.Toolbox.AssetManagement;

/// <summary>Shows how to load a database and resolve a reference through it.</summary>
public sealed class DbExample : Component
{
    [Serialized] private DbRef<ParticleSystem> _fxTemplate;
    [Serialized] private VfxDatabaseInput _input = null!;

    protected override void OnStart()
    {
        _input.ToDatabase();
        EngineLog.Info($"test {_fxTemplate.GetAsset()}");
    }
}
