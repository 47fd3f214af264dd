namespace Drumvale.PrivacyAPI.Dto.AgeGate;

/// <summary>Reports whether the age gate started up.</summary>
[Preserve]
public sealed class AgeGateInitDto : BaseAgeGateInfoDto
{
    public bool Status { get; set; }
}
