/// <summary>Where a pending reward may be paid. One registered for <see cref="Any"/> is paid at the next chance.</summary>
public enum ConsumeLocation
{
    Any = 0,
    Home = 1,
    LevelEnd = 2,
}
