namespace Norvane.Ui;

// An event's choices are written out beside their pictures; the window grows with them rather than show only the
// first few.
public sealed partial class OverlayHandler
{
    const int ChoiceRowsShown = 22;

    internal ChoiceCaptions choiceCaptions = null!;

    /// <summary>Whether a choice on offer is written in the greyed choices' colour.</summary>
    public bool ChoiceWrittenGreyed(GameItem choice) => choiceCaptions.WrittenGreyed(choice);

    /// <summary>How far an offer of items scrolls past its last one, as a share of the rows shown.</summary>
    float chooseOverflow;

    // Choices that all fit are shown whole, with nothing to scroll to and nothing under them: blank rows past them
    // would only put a bar beside a list that has no more to show, and a few choices over bare grid look unfinished.
    void OfferCaptioned(
        IReadOnlyList<(GameItem Item, bool Enabled)> offered,
        Func<GameItem, string?>? whyGreyed = null,
        Func<GameItem, string?>? whyItFails = null
    )
    {
        var (rows, _) = choiceCaptions.Offer(
            offered,
            item => RecipeSelectHandler.current?.callback?.Invoke(item),
            whyGreyed,
            whyItFails
        );
        itemChooseInventory.scrollOverflow = rows <= ChoiceRowsShown ? 0 : chooseOverflow;
        ShowRows(Math.Clamp(rows, 1, ChoiceRowsShown));
        itemChooseInventory.SetScroll(0);
        itemChooseInventory.Validate(validateItems: false);
    }

    void ClearChoiceCaptions()
    {
        choiceCaptions.Clear();
        itemChooseInventory.scrollOverflow = chooseOverflow;
        ShowRows(ChooseRowsShown);
        itemChooseInventory.Validate(validateItems: false);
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
