/// <summary>What a reward gives.</summary>
public enum RewardType
{
    Currency = 0,
    Xp = 1,
}
