namespace Newel.Engine;

/// <summary>The engine's only source of time.</summary>
public interface IClock
{
    /// <summary>Seconds since some fixed moment; never runs backwards.</summary>
    double Seconds { get; }

    DateTimeOffset Date { get; }
}
