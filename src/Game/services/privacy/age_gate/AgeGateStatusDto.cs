namespace Drumvale.PrivacyAPI.Dto.AgeGate;

/// <summary>Reports whether this player needs the age gate.</summary>
[Preserve]
public sealed class AgeGateStatusDto : BaseAgeGateInfoDto
{
    public AgeGateStatusEnumDto Status { get; set; }
}
