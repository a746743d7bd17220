namespace Norvane.Ui;

// Many of an event's choices share a picture (three coins, two crosses), so each is written out beside its own: the
// player reads what it does without the pointer, and may click either.
public sealed partial class OverlayHandler
{
    const int CaptionGap = 4;
    const int ChoiceRowsShown = 18;

    readonly List<RichTextElement> choiceCaptions = [];

    void OfferCaptioned(IReadOnlyList<(GameItem Item, bool Enabled)> offered)
    {
        var cell = UISettings.current.gridSize;
        var left =
            offered.Select(choice => choice.Item.modifiedShape.width).DefaultIfEmpty(1).Max() * cell + CaptionGap;
        var width = itemChooseInventory.width * cell - left - 1;
        var captions = offered.Select(choice => Caption(choice.Item, choice.Enabled, width)).ToList();

        var tops = itemChooseInventory.AddInColumn(
            offered.Select((choice, index) => (choice.Item, RowsFor(captions[index], cell)))
        );
        for (var index = 0; index < captions.Count; index++)
        {
            if (index < tops.Count)
                captions[index].handler.MoveTo(left, -tops[index] * cell - 1);
            else
                captions[index].handler.rectangle.Destroy();
        }
        choiceCaptions.AddRange(captions.Take(tops.Count));
        var rows = tops.Count == 0 ? 0 : tops[^1] + RowsFor(captions[tops.Count - 1], cell);
        itemChooseInventory.reservedRows = rows;
        ShowRows(Math.Clamp(rows, ChooseRowsShown, ChoiceRowsShown));
        itemChooseInventory.SetScroll(0);
    }

    // A band is a row taller than its text, so that two captions never touch.
    static int RowsFor(RichTextElement caption, int cell) => (caption.heightPixels + 2) / cell + 1;

    RichTextElement Caption(GameItem item, bool enabled, int width)
    {
        var caption = new RichTextElement(fixedWidth: width).WrapLongLines();
        caption.SetText(item.name, color: enabled ? ColorPalette.White : ColorPalette.Gray);
        caption.handler.SetParent(itemChooseInventory.inner);
        caption.background.Events.mouseClickFunc.Handle(_ => RecipeSelectHandler.current?.callback?.Invoke(item));
        return caption;
    }

    void ClearChoiceCaptions()
    {
        choiceCaptions.ForEach(caption => caption.handler.rectangle.Destroy());
        choiceCaptions.Clear();
        itemChooseInventory.reservedRows = 0;
        ShowRows(ChooseRowsShown);
    }

    // Captions make the rows of a list tall; the window grows with them rather than show only the first few.
    void ShowRows(int rows)
    {
        if (itemChooseInventory.GetVisibleHeight() == rows)
            return;
        itemChooseInventory.SetShape(itemChooseInventory.width, rows, itemChooseInventory.height);
        itemChooseWindow.Validate();
        if (itemChooseWindow.IsVisible())
            itemChooseWindow.Center();
    }
}
