namespace Norvane.Ui;

// An event's choices are written out beside their pictures; the window grows with them rather than show only the
// first few.
public sealed partial class OverlayHandler
{
    const int ChoiceRowsShown = 18;

    ChoiceCaptions choiceCaptions = null!;

    void OfferCaptioned(IReadOnlyList<(GameItem Item, bool Enabled)> offered)
    {
        var (rows, _) = choiceCaptions.Offer(offered, item => RecipeSelectHandler.current?.callback?.Invoke(item));
        ShowRows(Math.Clamp(rows, ChooseRowsShown, ChoiceRowsShown));
        itemChooseInventory.SetScroll(0);
    }

    void ClearChoiceCaptions()
    {
        choiceCaptions.Clear();
        ShowRows(ChooseRowsShown);
    }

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
