namespace Norvane.Counter;

/// <summary>Marks a part of the room's set.</summary>
public abstract class StorePhysical : Component;

/// <summary>Marks the computer on the desk, whose screen is a fixture of its own.</summary>
public sealed class StoreComputer : Component;
