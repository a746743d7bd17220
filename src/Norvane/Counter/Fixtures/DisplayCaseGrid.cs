namespace Norvane.Counter;

/// <summary>
/// The display case's cells. Where no good lies in it, the case says what it is for: left silent, it read as a pane of
/// the wall that nothing could be done with.
/// </summary>
public sealed class DisplayCaseGrid(int columns, int rows) : GameGridInventory(columns, rows), TellsAboutItsWindow
{
    // As narrow as the tooltip of a window is drawn, so that it finds room beside the case.
    const int TooltipWidth = 34;

    public bool HasTooltip() => true;

    public RichText GetTooltip() =>
        new RichTextBuilder(TooltipWidth)
            .AddLine(LocHelper.GetLocalizedInteractable("display_case_name"), bold: true)
            .AddLine(
                LocHelper.GetLocalizedInteractable(
                    "display_case_hover",
                    KeyBindHelper.KeyName(KeyBindHelper.Get(KeyBindHelper.QUICK_MOVE_SHOWCASE))
                )
            )
            .Build();

    public RichText GetTooltipAdvanced() => GetTooltip();

    /// <summary>
    /// Goods sent to the case without a place of their own go where they stand clear of its frame while there is room
    /// there, and only then along its walls: the first free cell was its corner, pressed against the frame.
    /// </summary>
    public override SlotMarker? TryFindOneValidInventorySlot(GameItem item) =>
        Search(
            item,
            keepOrientation: false,
            shape => (shape.minY, shape.minX),
            ClearOfTheFrameFirst(item.modifiedShape)
        );

    IEnumerable<(int x, int y)> ClearOfTheFrameFirst(GridShape shape)
    {
        var (across, down) = shape.orientation % 2 == 0 ? (shape.width, shape.height) : (shape.height, shape.width);
        bool IsClear((int x, int y) at) =>
            at.x >= 1 && at.y >= 1 && at.x + across <= Columns - 1 && at.y + down <= Rows - 1;

        var everywhere = Enumerable.Range(0, Rows).SelectMany(y => Enumerable.Range(0, Columns).Select(x => (x, y)));
        return everywhere.Where(IsClear).Concat(everywhere.Where(at => !IsClear(at)));
    }
}
