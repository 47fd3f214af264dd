namespace UI;

/// <summary>A pooled row of state displays.</summary>
public sealed class StateDisplayGroup : ItemContainer<StateDisplay, int>;
