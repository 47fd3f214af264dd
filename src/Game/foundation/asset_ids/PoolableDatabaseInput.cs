using DrumvaleTools.Core.Pooler;

namespace Lumo.Toolbox.AssetManagement.Database;

/// <summary>Pooled templates by identifier.</summary>
public sealed class PoolableDatabaseInput : DatabaseInput<PoolableObject>;
