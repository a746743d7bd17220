/*
 * Adds a bar and then its button as two separate children of one parent, so the button is not
 * nested in the bar.
 */
namespace Norvane.Ui;

/// <summary>The two nodes of a pixel window's scroll bar.</summary>
public static class ScrollBarNodes
{
    public static (TreeNodeRender Bar, TreeNodeRender Button) AddScrollBar(this TreeNodeRender parent) =>
        (Add(parent, "border_right_scrollbar"), Add(parent, "border_right_scrollbar_button"));

    static TreeNodeRender Add(TreeNodeRender parent, string sprite) =>
        parent.AddChild().ShowSprite(RenderHandler.LoadFromAtlas(RenderHandler.OuterSheet, sprite));
}
