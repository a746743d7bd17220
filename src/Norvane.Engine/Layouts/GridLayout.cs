/*
 * Lays children out in equal cells, ignoring the sizes they ask for. The column count comes from
 * Columns or the node's width, and the row count follows from it, so heights are right only once
 * the width is settled.
 */
namespace Norvane.Engine.Layouts;

/// <summary>Gives every child the same cell, in reading order.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize
    {
        get;
        set => Change(ref field, value);
    } = new(100, 100);
    public Vector2 Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The cells in a row; 0 takes as many as fit.</summary>
    public int Columns
    {
        get;
        set => Change(ref field, value);
    }

    Vector2 Step => CellSize + Spacing;

    /// <summary>
    /// With cells of 100, a spacing of 10 and 320 of free width, 330 / 110 gives 3. The small
    /// addition keeps rounding from losing a column that fits exactly.
    /// </summary>
    int CellsInARow =>
        Columns > 0
            ? Columns
            : Math.Max(1, (int)((Node.Size.X - PaddingAlong(Axis.Horizontal) + Spacing.X + 0.001f) / Step.X));

    int Rows => (int)Math.Ceiling(Children.Count / (double)CellsInARow);

    protected override SizeRequest MeasureChildren(Axis axis)
    {
        var fewest = axis == Axis.Vertical ? Rows : Math.Max(1, Columns);
        // Without fixed columns, the width may shrink to one cell but prefers all children in one
        // row.
        var most = axis == Axis.Horizontal && Columns <= 0 ? Children.Count : fewest;
        return new SizeRequest(Span(fewest, axis) + PaddingAlong(axis), Span(most, axis) + PaddingAlong(axis), 0);
    }

    protected override void ArrangeChildren(Axis axis)
    {
        var columns = CellsInARow;
        var start = StartOf(Span(axis == Axis.Horizontal ? Math.Min(columns, Children.Count) : Rows, axis), axis);
        for (var index = 0; index < Children.Count; index++)
        {
            var cell = axis == Axis.Horizontal ? index % columns : index / columns;
            Place(Children[index], axis, start + cell * Step.Along(axis), CellSize.Along(axis));
        }
    }

    /// <summary>
    /// The last cell has no spacing after it; the maximum keeps zero cells from giving a negative
    /// length.
    /// </summary>
    float Span(int cells, Axis axis) => Math.Max(0, cells * Step.Along(axis) - Spacing.Along(axis));
}
