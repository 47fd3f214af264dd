namespace Metas;

/// <summary>A reward that is a quantity.</summary>
public interface IAmount
{
    float Amount { get; }

    void Multiply(float value);
}
