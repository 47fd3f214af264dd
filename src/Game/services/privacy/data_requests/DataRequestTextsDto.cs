using Drumvale.PrivacyAPI.Dto.AgeGate;

namespace Drumvale.PrivacyAPI.Dto.DataRequests;

/// <summary>The whole tree of data-request pages, from its first.</summary>
[Preserve]
public sealed class DataRequestTextsDto : ApiResultDto
{
    public DataRequestPageDto? MainPage { get; set; }
}
