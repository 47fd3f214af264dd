using Drumvale.PrivacyAPI.Dto.AgeGate.Base;

namespace Drumvale.PrivacyAPI.Dto.AgeGate.CMPResurface;

/// <summary>Reports the showing of the consent form that came up again by itself.</summary>
[Preserve]
public sealed class CmpResurfaceShownDto : CmpShownBaseDto;
