namespace Norvane.Engine.Objects;

/// <summary>What happened to a node, for components that work lazily and must know when they are stale.</summary>
public enum NodeChange
{
    /// <summary>A child came, went, changed its place in the order, or was switched on or off.</summary>
    Children,

    /// <summary>The node was given another parent.</summary>
    Parent,

    /// <summary>The node's size may have changed, by its own settings or by an ancestor it stretches with.</summary>
    Size,
}
