namespace Drumvale.PrivacyAPI.Dto.AgeGate;

/// <summary>What every answer of the privacy server says.</summary>
[Preserve]
public class ApiResultDto
{
    public bool Success { get; set; }

    public string? ErrorMessage { get; set; }
}
