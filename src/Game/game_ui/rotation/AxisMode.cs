namespace UI;

/// <summary>Which directions of a drag move an object.</summary>
[Flags]
public enum AxisMode
{
    /// <summary>A horizontal drag turns it.</summary>
    X = 1,

    /// <summary>A vertical drag tilts it.</summary>
    Y = 2,
}
