namespace Drumvale.PrivacyAPI.Dto.AgeGate.Base;

/// <summary>Reports that a consent form was shown; the subclass tells which.</summary>
[Preserve]
public class CmpShownBaseDto : BaseAgeGateInfoDto;
