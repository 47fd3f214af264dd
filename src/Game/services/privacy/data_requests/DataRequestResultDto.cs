/*
 * Adds an id and two pages, each of which may be null, to the inherited success flag and error
 * message.
 */
using Drumvale.PrivacyAPI.Dto.AgeGate;

namespace Drumvale.PrivacyAPI.Dto.DataRequests;

/// <summary>The server's answer to a data request.</summary>
[Preserve]
public sealed class DataRequestResultDto : ApiResultDto
{
    public string? Id { get; set; }

    public DataRequestPageDto? DataRequestResponsePage { get; set; }

    public DataRequestPageDto? OnLaunchDeletionRequestedPage { get; set; }
}
