namespace DrumvaleTools.Core.Randoms;

/// <summary>An authored integer, with the range and seed from which it may be drawn instead.</summary>
public struct ModularInt(int value)
{
    [Serialized] internal int _value = value;
    [Serialized] internal int _minValue = 0;
    [Serialized] internal int _maxValue = value;
    [Serialized] internal bool _isRandom = false;
    [Serialized] internal uint _seed = 1;

    internal bool _isInit = false;
    internal Xorshift _random = default;
}
