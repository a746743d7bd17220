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
}
