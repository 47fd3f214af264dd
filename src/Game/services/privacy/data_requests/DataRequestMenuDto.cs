namespace Drumvale.PrivacyAPI.Dto.DataRequests;

/// <summary>One entry in a data-request page's menu.</summary>
[Preserve]
public sealed class DataRequestMenuDto
{
    public string? Text { get; set; }

    public DataRequestTargetActionDto? Target { get; set; }
}
