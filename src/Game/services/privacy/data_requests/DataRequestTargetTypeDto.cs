namespace Drumvale.PrivacyAPI.Dto.DataRequests;

/// <summary>The kind of place that a link on a data-request page leads to.</summary>
[Preserve]
public enum DataRequestTargetTypeDto
{
    None = 0,
    Url = 1,
    Page = 2,
    LegalPopup = 3,
}
