/*
 * Describes a screen as plain data. Its menu entries and its TargetPage may each hold a further
 * page through their target's Page, so screens can nest to form a tree. The texts, the menu list
 * and the target may be null.
 */
namespace Drumvale.PrivacyAPI.Dto.DataRequests;

/// <summary>The texts and links of one data-request screen.</summary>
[Preserve]
public sealed class DataRequestPageDto
{
    public DataRequestTypeDto PageType { get; set; }

    public List<DataRequestMenuDto>? Menus { get; set; }

    public string? Title { get; set; }

    public string? Content { get; set; }

    public string? BottomWarningText { get; set; }

    public string? ConfirmText { get; set; }

    public bool ShowConfirmAsWarning { get; set; }

    public string? BackText { get; set; }

    public DataRequestTargetActionDto? TargetPage { get; set; }
}
