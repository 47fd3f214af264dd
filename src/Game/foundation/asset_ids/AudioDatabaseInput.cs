using DrumvaleTools.AudioManager;

namespace Lumo.Toolbox.AssetManagement.Database;

/// <summary>Sounds by identifier.</summary>
public sealed class AudioDatabaseInput : DatabaseInput<AudioData>;
