namespace Gameplay;

/// <summary>Does nothing, and no brain leaves it by itself.</summary>
public sealed class NoneState : AiState;
