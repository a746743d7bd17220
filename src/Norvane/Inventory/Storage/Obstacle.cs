namespace Norvane.Inventory;

/// <summary>What keeps a shape out of the cells it was held over.</summary>
public enum ObstacleKind
{
    /// <summary>Nothing in the cells: the refusal has another cause.</summary>
    None,
    PastTheEdge,
    ShutCell,
    Taken,
}

/// <param name="Item">The held item in the way, when there is one.</param>
public readonly record struct Obstacle(ObstacleKind Kind, GameItem? Item = null);
