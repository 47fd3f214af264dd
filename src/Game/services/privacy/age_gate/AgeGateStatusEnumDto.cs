namespace Drumvale.PrivacyAPI.Dto.AgeGate;

/// <summary>Whether the age gate has to be shown, or why not.</summary>
[Preserve]
public enum AgeGateStatusEnumDto
{
    Needed = 1,
    OutsideOfEU = 2,
    NoAgeGate = 3,
    OldUser = 4,
}
