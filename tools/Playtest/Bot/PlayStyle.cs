namespace Newel.Playtest;

/// <summary>How hard the <see cref="Bot"/> tries.</summary>
public enum PlayStyle
{
    /// <summary>Plays no cards and buys nothing, unless the tutorial lets it do nothing else.</summary>
    Idle,

    /// <summary>Plays what it can pay for, and buys upgrades.</summary>
    Keen,

    /// <summary>Plays what it can pay for, and buys nothing unless the tutorial lets it do nothing else: its gold only grows.</summary>
    Thrifty,
}
