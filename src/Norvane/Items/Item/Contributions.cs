namespace Norvane.Items;

/// <summary>What the parts inside a container add to its shape and do to its tags, in the order gathered.</summary>
sealed class Contributions
{
    readonly List<GridShape> shapes = [];
    readonly List<ItemStateModifier> modifiers = [];

    public void Add(
        (GridShape? FromItem, GridShape? FromInventory) shape,
        (List<ItemStateModifier>? FromItem, List<ItemStateModifier>? FromInventory) state
    )
    {
        if (shape.FromItem != null)
            shapes.Add(shape.FromItem);
        if (shape.FromInventory != null)
            shapes.Add(shape.FromInventory);
        if (state.FromItem != null)
            modifiers.AddRange(state.FromItem);
        if (state.FromInventory != null)
            modifiers.AddRange(state.FromInventory);
    }

    public (int xOrigin, int yOrigin) MergeInto(GridShapeBuilder shape) => shape.MergeWithLocalShapes(shapes);

    /// <summary>A store that shares the base's records, except those that a modifier changes.</summary>
    public TagSystem Derive(TagSystem baseState)
    {
        var derived = baseState.Clone();
        foreach (var modifier in modifiers.OrderBy(modifier => modifier.priority))
            modifier.ApplyOver(derived, baseState);
        return derived;
    }
}
