using Drumvale.PrivacyAPI.Dto.AgeGate.Base;

namespace Drumvale.PrivacyAPI.Dto.AgeGate.CMPResurface;

/// <summary>Reports the answer to the consent form that came up again by itself.</summary>
[Preserve]
public sealed class CmpResurfaceResultDto : CmpResultBaseDto;
