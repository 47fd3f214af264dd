using Drumvale.PrivacyAPI.Dto.AgeGate.Base;

namespace Drumvale.PrivacyAPI.Dto.AgeGate.AgeGateCmpResult;

/// <summary>Reports the answer to the consent form that follows the age gate.</summary>
[Preserve]
public sealed class AgeGateCmpResultDto : CmpResultBaseDto;
