namespace Drumvale.PrivacyAPI.Dto.AgeGate;

/// <summary>Reports the player's answer to the age gate.</summary>
[Preserve]
public sealed class AgeGateResultDto : BaseAgeGateInfoDto
{
    public ushort? Age { get; set; }

    public bool IsMajor { get; set; }
}
