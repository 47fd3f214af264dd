/// <summary>The kinds of place on a screen from which a reward's icons start.</summary>
public enum ConsumeSource
{
    None = 0,
    Gold = 1,
    Xp = 2,
}
