namespace Norvane.Ui;

public static partial class Widgets
{
    public static Node AddRow(
        this Node parent,
        float spacing = Theme.Gap,
        Alignment alignment = Alignment.MiddleLeft
    ) => new Node("row", parent).AsRow(spacing, alignment);

    public static Node AddColumn(
        this Node parent,
        float spacing = Theme.Gap,
        Alignment alignment = Alignment.UpperLeft
    ) => new Node("column", parent).AsColumn(spacing, alignment);

    /// <summary>Takes up whatever room its row or column has left.</summary>
    public static Node AddSpring(this Node parent) =>
        parent.Get<RowLayout>() is null
            ? new Node("flexible_space", parent).Flexible(height: 1)
            : new Node("flexible_space", parent).Flexible(width: 1);

    public static Node AsRow(this Node node, float spacing = Theme.Gap, Alignment alignment = Alignment.MiddleLeft)
    {
        node.Add(new RowLayout { Spacing = spacing, ChildAlignment = alignment });
        return node;
    }

    /// <summary>Stacks the node's children, each as wide as the node.</summary>
    public static Node AsColumn(this Node node, float spacing = Theme.Gap, Alignment alignment = Alignment.UpperLeft)
    {
        node.Add(
            new ColumnLayout
            {
                Spacing = spacing,
                ChildAlignment = alignment,
                ExpandWidth = true,
            }
        );
        return node;
    }

    public static Node Padded(this Node node, float padding) => node.Padded(new Insets(padding));

    public static Node Padded(this Node node, Insets padding)
    {
        var group = node.Get<LayoutGroup>() ?? throw new InvalidOperationException($"'{node.Path}' has no layout.");
        group.Padding = padding;
        return node;
    }

    /// <summary>Fixes the size that the node has in a row or a column.</summary>
    public static Node Sized(this Node node, float? width = null, float? height = null)
    {
        var size = node.GetOrAdd<LayoutSize>();
        if (width is { } across)
            (size.MinWidth, size.PreferredWidth, size.FlexibleWidth) = (across, across, 0);
        if (height is { } down)
            (size.MinHeight, size.PreferredHeight, size.FlexibleHeight) = (down, down, 0);
        return node;
    }

    /// <summary>Sets the node's weight when its row or column shares out spare room.</summary>
    public static Node Flexible(this Node node, float? width = null, float? height = null)
    {
        var size = node.GetOrAdd<LayoutSize>();
        size.FlexibleWidth = width ?? size.FlexibleWidth;
        size.FlexibleHeight = height ?? size.FlexibleHeight;
        return node;
    }

    /// <summary>Makes the node as high as its content, and as wide too if asked.</summary>
    public static Node Fitted(this Node node, bool width = false)
    {
        node.Add(new SizeFitter { Horizontal = width ? Fit.Preferred : Fit.None, Vertical = Fit.Preferred });
        return node;
    }

    /// <summary>Leaves the node where it is put, though its parent has a layout.</summary>
    public static Node OutsideLayout(this Node node)
    {
        node.GetOrAdd<LayoutSize>().Ignore = true;
        return node;
    }

    /// <summary>Makes the node a band along its parent's top edge.</summary>
    public static Node AlongTop(this Node node, float height, float below = 0, float inset = 0)
    {
        node.Pin(Anchor.Top, new Vector2(0, -below), new Vector2(-2 * inset, height));
        (node.AnchorMin, node.AnchorMax) = (Anchor.TopLeft, Anchor.TopRight);
        return node;
    }
}
