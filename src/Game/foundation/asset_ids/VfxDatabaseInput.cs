namespace Lumo.Toolbox.AssetManagement.Database;

/// <summary>Particle effects by identifier.</summary>
public sealed class VfxDatabaseInput : DatabaseInput<ParticleSystem>;
