namespace Drumvale.PrivacyAPI.Dto.DataRequests;

/// <summary>What a player asks about their data, and so which page answers.</summary>
[Flags]
[Preserve]
public enum DataRequestTypeDto
{
    None = 0,
    DataCopy = 1,
    DataDeletion = 2,
    OnLaunchDeletionRequested = 4,
    Menu = 8,
}
