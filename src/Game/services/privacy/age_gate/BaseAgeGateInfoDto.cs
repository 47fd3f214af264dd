/*
 * Holds the fields that age-gate and consent events share, while subclasses add their own status
 * or answer. Texts and the dictionary are null, and the numbers 0, until something sets them.
 */
namespace Drumvale.PrivacyAPI.Dto.AgeGate;

/// <summary>What every age-gate and consent event carries.</summary>
[Preserve]
public abstract class BaseAgeGateInfoDto
{
    public string? EventId { get; set; }

    public string? UserId { get; set; }

    public long ClientTs { get; set; }

    public string? ConsentFlowType { get; set; }

    public string? GameVersion { get; set; }

    public string? SdkVersion { get; set; }

    public ushort SendAttemptNumber { get; set; }

    public Dictionary<string, string>? AdditionnalData { get; set; }
}
