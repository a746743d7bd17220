namespace Norvane.Items;

/// <summary>A window as the containment graph sees it.</summary>
public interface GraphNodeWindow : GraphNodeStorage
{
    /// <summary>The items whose insides the window shows.</summary>
    List<GameItem> parentItems { get; }
    GraphNodeStorage? child { get; }
    int xPadding { get; }
    int yPadding { get; }
}
