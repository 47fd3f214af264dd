namespace Drumvale.PrivacyAPI.Dto.AgeGate;

/// <summary>Reports that the age gate was shown.</summary>
[Preserve]
public sealed class AgeGateShownDto : BaseAgeGateInfoDto;
