namespace Norvane.Run;

// Questions that are answered by activating one of a few items, such as which backpack to take along.
public sealed partial class NorvaneEntry
{
    public PixelWindow responseWindow = null!;
    public GameGridInventory responseInventory = null!;
    public PixelWindow responseWindowClosable = null!;
    public GameGridInventory responseInventoryClosable = null!;

    /// <summary>The shown response's own list, not a copy.</summary>
    public List<(GameItem item, Action? action)>? choices;

    /// <summary>Turns an item into an inert token that stands for a choice.</summary>
    /// <param name="isRealItem">It keeps its value, tags and types, so that its tooltip still describes it.</param>
    /// <param name="isBlackout">It is drawn as a silhouette.</param>
    public static (GameItem item, Action? action) PrepChoice(
        GameItem choiceItem,
        string name,
        bool isRealItem,
        string description,
        bool choiceEnabled,
        bool choiceShow,
        Action? choiceAction,
        bool isBlackout = false,
        bool canActivate = true
    )
    {
        choiceItem.SetName(name);
        choiceItem.shortDescription = description;
        choiceItem.flavorText = "";
        OverlayHelper.TransformItemChoice(choiceItem, isRealItem);
        GeneralHelper.SetItemOwned(choiceItem, own: true);
        if (!isRealItem)
            choiceItem.RemoveAllGameItemType();
        if (isBlackout)
            choiceItem.getItemSpriteModifierForItemFunc = item =>
                [
                    new ItemSpriteModifier(
                        RenderHandler.LoadFromAtlas(item.spriteAtlasPath, item.spritePath),
                        color: Color.Black
                    ),
                ];
        if (!canActivate)
            (choiceItem.mayActivateSlotItemFunc, choiceItem.canActivateSlotItemFunc) = (null, null);
        return (choiceItem, choiceAction);
    }

    public static void DestroyChoiceItems(GameInventory inventory) =>
        inventory.childItems.ToList().ForEach(item => item.Destroy());

    public Action? FindChoiceAction(GameItem choiceItem) => choices?.Find(choice => choice.item == choiceItem).action;

    public void ShowTestResponseWindow() => ShowResponseWindow(ResponseList.CreateTestResponse());

    public void ShowResponseWindow(StoreResponse response)
    {
        SetResponseWindow(response.closable, response.choices, response.title);
        var window = response.closable ? responseWindowClosable : responseWindow;

        // Showing a window sends it to the corner.
        window.Show().Validate();
        PlaceResponse(window);
        Interactable.isPaused = TooltipContainer.isPaused = true;
    }

    public void SetResponseWindow(bool closable, List<(GameItem item, Action? action)> choices, string title)
    {
        this.choices = choices;
        var (window, grid) = closable
            ? (responseWindowClosable, responseInventoryClosable)
            : (responseWindow, responseInventory);
        if (closable)
            window.closeCallback = HideResponseWindow;
        window.SetTitle(title);

        grid.mayInventoryAddItemFunc = (_, _) => true;
        foreach (var (item, _) in choices)
        {
            if (GraphUtils.TryAcceptAll(grid, item) > 0)
                Debug.LogWarning(
                    $"Warning, failed to add a choice '{item.GetDisplayName()}' into dialogue choices inventory."
                );
            (item as GameItemElement)?.ToggleBackground(enabled: true);
            item.forceDisableActivate = item.forceDisableUse = false;
        }

        grid.mayInventoryAddItemFunc = (_, _) => false;
    }

    public void HideResponseWindow()
    {
        // Hiding the window would call this again.
        responseWindowClosable.closeCallback = null;
        responseWindow.Hide();
        DestroyChoiceItems(responseInventory);
        responseWindowClosable.Hide();
        DestroyChoiceItems(responseInventoryClosable);
        choices?.Clear();
        Interactable.isPaused = TooltipContainer.isPaused = false;
    }

    private void BuildResponseWindows()
    {
        (responseWindow, responseInventory) = ResponseWindow(closable: false);
        (responseWindowClosable, responseInventoryClosable) = ResponseWindow(closable: true);
    }

    private (PixelWindow, GameGridInventory) ResponseWindow(bool closable)
    {
        var grid = new GameGridInventory(24, 12)
        {
            onActivateSlotItemFunc = (item, _, _) => FindChoiceAction(item)?.Invoke(),
            onSlotItemTargetItemFunc = (item, _, _, _) => item.ActivateSlotItem(),
        };
        var window = new PixelWindow(canMove: closable, "Choices");
        window.Attach(grid);
        window.ToFront();
        return (window, grid);
    }
}
