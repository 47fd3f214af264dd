using Drumvale.PrivacyAPI.Dto.AgeGate.Base;

namespace Drumvale.PrivacyAPI.Dto.AgeGate.CMPManual;

/// <summary>Reports the answer to the consent form that the player opened.</summary>
[Preserve]
public sealed class CmpManualResultDto : CmpResultBaseDto;
