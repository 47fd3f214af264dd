namespace Gameplay.CharacterController;

/// <summary>What the player asks of the hero's body: nothing, as the hero climbs by itself.</summary>
public sealed class ControllerInput;
