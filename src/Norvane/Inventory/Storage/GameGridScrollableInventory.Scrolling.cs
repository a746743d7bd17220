/*
 * Shows a band of whole rows from a longer list and keeps the scroll bar in step with it. The
 * position is held in currentScroll, which the wheel changes directly and the pointer changes
 * through the button: the handlers place the button, read its place back as a fraction and hand
 * that to SetScroll. Validate then clamps the row, slides the items node under a fixed mask and
 * places the button again, so that it settles where the chosen row puts it.
 */
namespace Norvane.Inventory;

// The visible band of rows, and the bar at its right. The list always scrolls by whole rows.
public partial class GameGridScrollableInventory
{
    const int scrollPadding = 3;
    const int minButtonHeight = 6;
    const int minButtonWidth = 6;

    readonly TreeNodeRender innerMask;
    readonly TreeNodeRender highlightNode;
    /// <summary>
    /// The pointer's height relative to the button's top when it was grabbed, kept for the whole
    /// drag.
    /// </summary>
    float savedBarRelativePosition;

    public GameGridScrollableInventory()
        : base(BackgroundColor.Black)
    {
        innerMask = handler.NewChild("Band");
        // The band takes over the items' place in the drawing order before the items move into it.
        // The mask stays still while the items node slides beneath it, and the highlights inside
        // that node scroll along.
        innerMask.rectangle.SiblingIndex = inner.rectangle.SiblingIndex;
        innerMask.mask.Enabled = true;
        inner.SetParent(innerMask);
        highlightNode = inner.NewChild("Highlights");
        background.Events.mouseScrollFunc.Watch(pointer => Scroll(pointer.Wheel));

        (scrollBar, scrollButton) = handler.AddScrollBar();
        scrollBar.Events.mouseDownFunc.Watch(JumpToPointer);
        scrollBar.Events.mouseDragFunc.Watch(JumpToPointer);
        scrollButton.Events.mouseDownFunc.Watch(GrabButton);
        scrollButton.Events.mouseDragFunc.Watch(DragButton);
    }

    public TreeNodeRender scrollBar { get; }
    public TreeNodeRender scrollButton { get; }
    public float scrollOverflow { get; set; }

    /// <summary>Rows that stay within reach of the scroll bar although no item reaches them, for what is drawn beside the items.</summary>
    public int reservedRows { get; set; }

    /// <summary>The first visible row.</summary>
    public int currentScroll { get; private set; }

    protected override TreeNodeRender HighlightParent => highlightNode;

    /// <summary>
    /// The largest value currentScroll may take. A list shorter than its display would make the
    /// difference negative, hence the floor of 0.
    /// </summary>
    int ScrollRange => Math.Max(0, GetMinVisibleHeight() - GetVisibleHeight());

    /// <summary>How far the button can travel inside the bar.</summary>
    float ButtonTravel => Math.Max(0, heightPixels - 2 - scrollButton.rectangle.Height);

    /// <summary>The rows that show at once.</summary>
    public int GetVisibleHeight() => heightPixels / CellSize;

    /// <summary>The rows that can be scrolled to: down to the lowest item, and a little past it.</summary>
    public int GetMinVisibleHeight()
    {
        var visible = GetVisibleHeight();
        // Rows count from 0, so an item whose maxY is 13 needs 14 rows. With 10 rows visible and
        // an overflow of 0.5 the result is 14 + 5 = 19, which leaves a scroll range of 9.
        var lowest = Math.Max(reservedRows, items.Count == 0 ? 0 : items.Max(item => item.modifiedShape.maxY + 1));
        return Math.Min(height, Math.Max(lowest, visible) + (int)(scrollOverflow * visible));
    }

    /// <summary>One row a turn of the wheel; turning it up shows earlier rows.</summary>
    public void Scroll(Vector2 delta)
    {
        // Only the sign counts, so a fast turn still moves one row, and a sideways wheel works
        // too. Validate clamps the result; the items need no new layout because their parent node
        // moves as a whole.
        currentScroll -= Math.Sign(delta.X + delta.Y);
        Validate(validateItems: false);
    }

    public float GetScroll() => ScrollRange == 0 ? 0 : (float)currentScroll / ScrollRange;

    public void SetScroll(float fraction)
    {
        if (ScrollRange == 0)
            return;
        // With a range of 9, a fraction of 0.4 gives 3.6 and so row 4.
        currentScroll = Numbers.RoundToInt(Numbers.Clamp01(fraction) * ScrollRange);
        Validate();
    }

    public override int HeightPixelsClamp(int height) => height;

    public override void ResizePixels(int width, int height)
    {
        // The width is ignored, as it follows from the columns. Validate rounds the height up to
        // whole rows.
        heightPixels = height;
        Validate();
    }

    public override void Validate() => Validate(validateItems: true);

    public void Validate(bool validateItems)
    {
        var cellsWidth = width * CellSize;
        widthPixels = cellsWidth + scrollPadding + minButtonWidth + 2;
        // Rounds up to whole rows, at least one: with cells of 20 pixels, 41 becomes 60. This must
        // precede the clamp below, because the scroll range depends on the visible rows.
        heightPixels = (Math.Max(heightPixels, 1) + CellSize - 1) / CellSize * CellSize;
        currentScroll = Math.Clamp(currentScroll, 0, ScrollRange);

        innerMask.rectangle.SizeDelta = new(cellsWidth, heightPixels);
        inner.rectangle.AnchoredPosition = new(0, currentScroll * CellSize);
        SizeBackground(cellsWidth, heightPixels);
        if (validateItems)
            ValidateItems();

        var barInnerHeight = heightPixels - 2;
        // The button's share of the bar equals the visible share of the rows: 10 of 19 rows in a
        // bar of 198 inner pixels make a button of 104. The 2 pixels taken off are the margin
        // above and below it.
        var visibleShare = Math.Min(1, (float)GetVisibleHeight() / GetMinVisibleHeight());
        ValidateScrollBar(Math.Max(minButtonHeight, Numbers.RoundToInt(visibleShare * barInnerHeight)), barInnerHeight);
    }

    public void ValidateScrollBar(int buttonHeight, int barInnerHeight)
    {
        var left = width * CellSize + scrollPadding;
        // At row 4 of 9, a button of 104 in 198 pixels sits round(0.444 * 94) = 42 pixels down.
        var offset = Numbers.RoundToInt(GetScroll() * (barInnerHeight - buttonHeight));
        scrollBar.rectangle.Place(left, 0, minButtonWidth + 2, heightPixels);
        scrollButton.rectangle.Place(left + 1, offset + 1, minButtonWidth, buttonHeight);
    }

    /// <summary>
    /// Half the button's height, negated, puts its middle under the pointer: for a height of 104
    /// and a pointer at -100, the top goes to -48.
    /// </summary>
    public void PlaceButtonAtMousePositionCenter(Vector2 point) =>
        PlaceButtonAtMousePositionRelative(point, -scrollButton.rectangle.Height / 2);

    public void PlaceButtonAtMousePositionRelative(Vector2 point, float offset)
    {
        // Y falls downwards, so -1 is the highest place and -1 - ButtonTravel the lowest.
        var top = Math.Clamp(MathF.Truncate(GetLocalPosition(point).Y - offset), -1 - ButtonTravel, -1);
        scrollButton.rectangle.AnchoredPosition = scrollButton.rectangle.AnchoredPosition with { Y = top };
    }

    /// <summary>0 with the button at the top of the bar, 1 at the bottom.</summary>
    public float GetButtonScroll() =>
        ButtonTravel == 0 ? 0 : (-1 - scrollButton.rectangle.AnchoredPosition.Y) / ButtonTravel;

    /// <summary>
    /// Marks only the band in view, starting at the first visible row.
    /// </summary>
    public override List<TreeNodeRender> HighlightWholeInventory(BackgroundColor color) =>
        HighlightSlot(MarkerForRows(currentScroll, Math.Max(1, GetVisibleHeight())), color, doReplace: true);

    void JumpToPointer(PointerEvent pointer)
    {
        PlaceButtonAtMousePositionCenter(pointer.Position);
        SetScroll(GetButtonScroll());
    }

    /// <summary>
    /// With the pointer at -60 and the button's top at -43 this saves -17; dragging to -80 then
    /// puts the top at -63, so the button keeps its hold instead of jumping to its middle.
    /// </summary>
    void GrabButton(PointerEvent pointer) =>
        savedBarRelativePosition = GetLocalPosition(pointer.Position).Y - scrollButton.rectangle.AnchoredPosition.Y;

    void DragButton(PointerEvent pointer)
    {
        PlaceButtonAtMousePositionRelative(pointer.Position, savedBarRelativePosition);
        // SetScroll rounds to a whole row and validates, so the button moves in steps during a
        // drag.
        SetScroll(GetButtonScroll());
    }
}
