namespace Drumvale.PrivacyAPI.Dto.DataRequests;

/// <summary>Where a menu entry or a confirmation leads.</summary>
[Preserve]
public sealed class DataRequestTargetActionDto
{
    public DataRequestTargetTypeDto Type { get; set; }

    public string? Url { get; set; }

    public DataRequestPageDto? Page { get; set; }
}
