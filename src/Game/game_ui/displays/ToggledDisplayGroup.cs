namespace UI;

/// <summary>A pooled row of on and off displays.</summary>
public sealed class ToggledDisplayGroup : ItemContainer<ToggledDisplay, bool>;
