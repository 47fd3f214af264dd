/// <summary>A level number that never rises above its cap.</summary>
public sealed class Level
{
    [Serialized] private int _value;

    public int Max = int.MaxValue;

    public Level()
    {
    }

    public Level(int level) => Set(level);

    public int Value => _value;

    public static implicit operator int(Level level) => level._value;

    public void Set(int value) => _value = Math.Min(Max, value);

    public bool IsMaxedOut() => _value >= Max;
}
