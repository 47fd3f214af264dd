namespace Newel.Engine;

/// <summary>The parts of a local pose that a clip can drive.</summary>
[Flags]
internal enum PoseChannels
{
    None = 0,
    Turn = 1,
    Move = 2,
    Scale = 4,
    All = Turn | Move | Scale,
}
