namespace DrumvaleTools.Vault;

/// <summary>How one currency looks, and whether it is capped.</summary>
public sealed class Currency : SettingsAsset
{
    public CurrencyType Type;
    public LocalizedText LocalizedName = new();
    public LocalizedText LocalizedContextName = new();

    /// <summary>The icon's name in rich text; the name of <see cref="Sprite"/> when empty.</summary>
    public string TextSpriteName = "";

    public Picture? Sprite;
    public Picture? RewardSprite;
    public SceneObject? Template;
    public Color Color = Color.White;
    public bool ApplyToSprite;
    public bool ApplyToMesh;
    public string ColorParam = "_BaseColor";
    public bool hideIfZero = true;
    public bool HasMaxValue;
    [AtLeast(0)] public float MaxValue;

    public string GetTextSpriteTag => TextSpriteName != "" ? TextSpriteName : Sprite?.Name ?? "";

    /// <summary>The rich text that shows this currency's icon.</summary>
    public string GetSpriteAssetString() => ApplyToSprite
        ? $"<color=#{Color.ToHexWithAlpha()}><sprite tint=1 name={GetTextSpriteTag}></color>"
        : $"<sprite name={GetTextSpriteTag}>";

    public bool GreaterOrEqualToMaxValue(float value) => HasMaxValue && value >= MaxValue;

    public bool GreaterOrEqualToMaxValue(Account account) => GreaterOrEqualToMaxValue(account.Get(this));

    public float Cap(float value) => GreaterOrEqualToMaxValue(value) ? MaxValue : value;
}
