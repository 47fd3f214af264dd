namespace Gameplay;

/// <summary>Anything whose pace can be read and modified.</summary>
public interface IHaveSpeed
{
    Speed Speed { get; }
}
