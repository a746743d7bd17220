namespace Norvane.Ui;

/// <summary>A layout that sets its children in rows, placing them along both axes in one pass.</summary>
public abstract class JustifiedLayoutGroup : LayoutGroup
{
    public JustifyOptions justifyContent;
    public bool childForceExpandWidth;
    public bool childForceExpandHeight;

    protected float InnerWidth => Node.Width - Padding.Horizontal;

    /// <summary>How far down a child sits in its row, from 0 at the top to 1 at the bottom.</summary>
    protected float Drop => ChildAlignment.Share(Axis.Vertical);

    protected static Vector2 PreferredSize(Node child) =>
        new(Layout.SizeOf(child, Axis.Horizontal).Preferred, Layout.SizeOf(child, Axis.Vertical).Preferred);

    protected static void Place(Node child, float left, float top, Vector2 size)
    {
        Place(child, Axis.Horizontal, left, size.X);
        Place(child, Axis.Vertical, top, size.Y);
    }

    protected abstract void LayoutChildren();

    protected override SizeRequest MeasureChildren(Axis axis) =>
        new(SizeRequest.Unset, SizeRequest.Unset, SizeRequest.Unset);

    protected sealed override void ArrangeChildren(Axis axis) => LayoutChildren();

    /// <summary>Where a row of this width starts. Centring goes by the group's edges, not by its padding.</summary>
    protected float RowStart(float rowWidth) =>
        justifyContent switch
        {
            JustifyOptions.Right => Node.Width - Padding.Right - rowWidth,
            JustifyOptions.Center => (Node.Width - rowWidth) / 2,
            _ => Padding.Left,
        };

    /// <summary>The width that lets so many children fill a row.</summary>
    protected float EqualShare(int count, float gap) => (InnerWidth - gap * (count - 1)) / count;
}
