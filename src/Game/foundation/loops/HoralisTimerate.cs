/// <summary>Marks an object as belonging to game time; it has no behaviour.</summary>
public sealed class HoralisTimerate : Component;
