namespace Drumvale.PrivacyAPI.Dto.AgeGate;

/// <summary>The player's answer to a consent form.</summary>
[Preserve]
public enum CmpResultEnumDto
{
    AcceptAll = 1,
    DenyAll = 2,
    Custom = 3,
}
