/*
 * Paints one canvas's branch into a draw list, parents before children, so that later quads lie on
 * top. Paint first walks up from the parent, multiplying in the fade groups there and giving up at
 * a switched-off canvas. PaintBranch then walks down, passing clip and opacity by value so that
 * one sibling's mask or fade cannot reach the next. The list itself is shared: its state is set
 * before each node's graphics, and Paint restores the clip and sets opacity to 1 at the end.
 */
using System.Numerics;

namespace Norvane.Engine.Drawing;

public sealed partial class Canvas
{
    internal void Paint(DrawList list, Matrix3x2 worldToScreen)
    {
        var clip = list.Clip;
        if (InheritsFrom(Node.Parent, out float opacity, out _))
            PaintBranch(Node, list, worldToScreen, clip, opacity);
        (list.Clip, list.Opacity) = (clip, 1);
    }

    /// <summary>What the groups above a nested canvas hand down; false when a canvas above is switched off.</summary>
    private static bool InheritsFrom(Node? above, out float opacity, out bool blocksPointer)
    {
        (opacity, blocksPointer) = (1, true);
        // Starts above the canvas's own node, whose group PaintBranch multiplies in itself;
        // counting it here too would fade it twice.
        for (; above is not null; above = above.Parent)
        {
            if (above.Get<Canvas>() is { Enabled: false })
                return false;
            if (above.Get<FadeGroup>() is { Enabled: true } group)
                (opacity, blocksPointer) = (opacity * group.Alpha, blocksPointer && group.BlocksPointer);
        }
        return true;
    }

    private void PaintBranch(Node node, DrawList list, in Matrix3x2 worldToScreen, Rect clip, float opacity)
    {
        var parts = new NodeParts(node);
        opacity *= parts.Group?.Alpha ?? 1;
        // A nested canvas ends the walk even when disabled, since NodeParts records it either way;
        // its branch is painted only through its own Paint.
        if (opacity <= 0 || parts.Canvas is not null && parts.Canvas != this)
            return;

        if (parts.HasGraphics)
        {
            (list.Transform, list.Clip, list.Opacity) = (node.LocalToWorld * worldToScreen, clip, opacity);
            foreach (var component in node.ComponentSpan)
                if (component is Graphic { Enabled: true, IsDestroyed: false } graphic)
                {
                    list.Drawer = graphic.MadeBy;
                    PaintGuarded(graphic, list);
                }
            list.Drawer = null;
        }

        // Narrowed only after the node's own graphics are painted, so a mask clips its children
        // but not its own node.
        if (parts.Mask is { } mask)
            clip = Narrow(clip, mask.Opening, node.LocalToWorld * worldToScreen);
        if (clip.IsEmpty)
            return;
        for (var i = 0; i < node.Children.Count; i++)
            if (node.Children[i] is { ActiveSelf: true } child)
                PaintBranch(child, list, worldToScreen, clip, opacity);
    }

    private static void PaintGuarded(Graphic graphic, DrawList list)
    {
        try
        {
            graphic.Paint(list);
        }
        catch (Exception error)
        {
            // It would fail again sixty times a second.
            graphic.Enabled = false;
            Log.Exception(error);
        }
    }

    /// <summary>The whole screen pixels of a clip that also lie in the upright box around a mask's opening.</summary>
    private static Rect Narrow(Rect clip, Rect opening, Matrix3x2 toScreen)
    {
        var centre = Vector2.Transform(opening.Center, toScreen);
        // Half the size of the upright box, from the absolute matrix rows: an opening of 100 by 20
        // turned a quarter gives (0, 1) * 50 + (1, 0) * 10 = (10, 50), a box of 20 by 100.
        var reach =
            Vector2.Abs(new Vector2(toScreen.M11, toScreen.M12)) * (opening.Width / 2)
            + Vector2.Abs(new Vector2(toScreen.M21, toScreen.M22)) * (opening.Height / 2);
        var min = DrawList.Snap(centre - reach);
        return clip.Intersect(new Rect(min, DrawList.Snap(centre + reach) - min));
    }

    /// <summary>The components of a node that matter to a canvas, found in one pass.</summary>
    private readonly struct NodeParts
    {
        public readonly bool HasGraphics;
        public readonly RectMask? Mask;
        public readonly FadeGroup? Group;
        public readonly Canvas? Canvas;

        public NodeParts(Node node)
        {
            foreach (var component in node.ComponentSpan)
            {
                if (component.IsRemoved)
                    continue;
                if (component is Canvas canvas)
                    Canvas = canvas;
                else if (component is RectMask { Enabled: true } mask)
                    Mask = mask;
                else if (component is FadeGroup { Enabled: true } group)
                    Group = group;
                else
                    HasGraphics |= component is Graphic;
            }
        }
    }
}
