using Drumvale.PrivacyAPI.Dto.AgeGate.Base;

namespace Drumvale.PrivacyAPI.Dto.AgeGate.AgeGateCmpResult;

/// <summary>Reports the showing of the consent form that follows the age gate.</summary>
[Preserve]
public sealed class AgeGateCmpShownDto : CmpShownBaseDto;
