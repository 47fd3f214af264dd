namespace Utility;

/// <summary>A marker for UI helper objects; it has no behaviour.</summary>
public sealed class UIUtils : Component;
