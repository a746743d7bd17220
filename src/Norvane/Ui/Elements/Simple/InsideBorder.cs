namespace Norvane.Ui;

/// <summary>The one-pixel rim that makes a panel look sunk into its window.</summary>
public static class InsideBorder
{
    public static TreeNodeRender AddInsideBorder(this TreeNodeRender parent)
    {
        var border = parent.AddChild().ShowSprite(RenderHandler.current.inside);
        border.image.FillCenter = false;
        return border;
    }

    /// <summary>Lays the node one pixel outside an area at its parent's corner.</summary>
    public static void Surround(this TreeNodeRender border, int width, int height) =>
        border.MoveTo(-1, 1).Resize(width + 2, height + 2);
}
