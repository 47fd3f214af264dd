namespace Drumvale.PrivacyAPI.Dto.AgeGate.Base;

/// <summary>Reports the answer to a consent form; the subclass tells which.</summary>
[Preserve]
public abstract class CmpResultBaseDto : BaseAgeGateInfoDto
{
    public CmpResultEnumDto CmpResult { get; set; }
}
