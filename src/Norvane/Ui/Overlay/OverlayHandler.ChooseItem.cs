namespace Norvane.Ui;

public sealed partial class OverlayHandler
{
    /// <summary>Marks an item that was made only to be offered, and is thrown away afterwards.</summary>
    public const string PreviewTag = "CHOICE_PREVIEW_TAG";

    const int ChooseRowsShown = 8;

    PixelWindow itemChooseWindow = null!;
    internal GameGridScrollableInventory itemChooseInventory = null!;
    ButtonElement chooseNoButton = null!;

    /// <summary>The list's way out, for a mode that gives it its own key.</summary>
    public ButtonElement chooseCancelButton => chooseNoButton;

    public IReadOnlyList<GameItem> Choices => itemChooseInventory.childItems;

    /// <summary>Offers items to pick one from. Any pick closes the window.</summary>
    public void ShowChooseItem(
        List<GameItem> items,
        string title = "Choose Item",
        Action<GameItem>? chooseAction = null,
        Action? noAction = null,
        string no = "Cancel",
        ButtonElement.Color noColor = ButtonElement.Color.Red,
        bool isNoDisabled = false
    )
    {
        ShowChooseItem(items, title, Accept, noAction, no, noColor, isNoDisabled);

        bool Accept(GameItem item)
        {
            chooseAction?.Invoke(item);
            return true;
        }
    }

    /// <param name="chooseFunc">Answers whether it took the pick. If not, the window stays open.</param>
    public void ShowChooseItem(
        List<GameItem> items,
        string title,
        Func<GameItem, bool>? chooseFunc,
        Action? noAction = null,
        string no = "Cancel",
        ButtonElement.Color noColor = ButtonElement.Color.Red,
        bool isNoDisabled = false
    )
    {
        var decline = HideChooseItem + noAction;
        ClearChooseItems();
        itemChooseInventory.AddFastUnchecked(items);
        itemChooseInventory.SetScroll(0);
        chooseNoButton.Set(no).SetColor(noColor).SetCallback(decline).SetDisabled(isNoDisabled);
        ShowModal(itemChooseWindow.SetTitle(title), decline);
        RecipeSelectHandler
            .current
            ?.callback = item =>
            {
                if (chooseFunc?.Invoke(item) == true)
                    HideChooseItem();
            };
    }

    public void HideChooseItem()
    {
        RecipeSelectHandler.current?.callback = null;
        HideModal(itemChooseWindow);
        ClearChooseItems();
    }

    void BuildChooseItem()
    {
        // An offer is a handful of choices or recipes: a wall of empty cells around them would hide how few they are.
        itemChooseInventory = new GameGridScrollableInventory(16, ChooseRowsShown, height: 400, scrollOverflow: 0.5f);
        chooseOverflow = itemChooseInventory.scrollOverflow;
        itemChooseInventory.mayInventoryAddItemFunc += (_, _) => false;
        choiceCaptions = new ChoiceCaptions(itemChooseInventory) { backsWholeRow = true };
        chooseNoButton = Button("Cancel", ButtonElement.Color.Red);
        itemChooseWindow = OverlayWindow("Choose", Grid(1, 2, itemChooseInventory, chooseNoButton));
    }

    void ClearChooseItems()
    {
        ClearChoiceCaptions();
        foreach (var item in itemChooseInventory.childItems.ToArray())
        {
            if (item.IsTag(PreviewTag))
                item.Destroy();
            else
                itemChooseInventory.Expel(item);
        }
    }
}
