namespace Drumvale.PrivacyAPI.Dto.DataRequests;

/// <summary>A request for a copy, or the deletion, of the player's data.</summary>
[Preserve]
public sealed class DataRequestDto
{
    public string? BundleId { get; set; }

    public string? Platform { get; set; }

    public DataRequestTypeDto DataRequestType { get; set; }

    public Dictionary<string, string>? RequestData { get; set; }
}
