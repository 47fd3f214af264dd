/// <summary>A collision relay that only raises its events.</summary>
public sealed class GenericCollision : ActionCollision;
