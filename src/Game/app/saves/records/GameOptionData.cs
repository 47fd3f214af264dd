/// <summary>The player's options, kept in the <see cref="UserSave"/>.</summary>
public sealed class GameOptionData
{
    public bool IsSoundMuted;
    public bool IsMusicMuted;
    public bool HapticsEnabled;

    public void Reset()
    {
        IsSoundMuted = false;
        IsMusicMuted = false;
        HapticsEnabled = true;
    }
}
