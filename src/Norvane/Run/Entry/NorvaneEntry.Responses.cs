namespace Norvane.Run;

// Questions that are answered by activating one of a few items, such as which backpack to take along.
public sealed partial class NorvaneEntry
{
    public PixelWindow responseWindow = null!;
    public GameGridInventory responseInventory = null!;
    public PixelWindow responseWindowClosable = null!;
    public GameGridInventory responseInventoryClosable = null!;

    private const int ResponseColumns = 24;
    private const int ResponseRows = 12;
    private const int FewestResponseColumns = 12;
    private const int FewestResponseRows = 3;

    // Room for a picture and its name written beside it on two short lines.
    private const int CaptionedColumns = 12;

    private readonly Dictionary<GameGridInventory, ChoiceCaptions> responseCaptions = [];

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
        if (!WriteOut(grid, choices))
            Lay(grid, choices);
        foreach (var (item, _) in choices)
        {
            (item as GameItemElement)?.ToggleBackground(enabled: true);
            item.forceDisableActivate = item.forceDisableUse = false;
        }

        grid.mayInventoryAddItemFunc = (_, _) => false;
    }

    // A picture alone does not say what it stands for: an empty-handed outing is drawn as something after all. So the
    // choices stand one under another, each with its name beside it, wherever they fit that way. Each name is backed
    // down to the next choice: the bare grid beside a tall bag read as the stock it had spilled onto.
    // Three bags, one still packed, wrote words too long for the narrow list: wider, then taller, before the pictures
    // are laid out alone.
    private bool WriteOut(GameGridInventory grid, List<(GameItem item, Action? action)> choices)
    {
        var captions = CaptionsOf(grid);
        foreach (var (columns, most) in CaptionedShapes)
        {
            grid.SetShape(columns, most);
            var (rows, leftOut) = captions.Offer([.. choices.Select(choice => (choice.item, Enabled: true))], Choose);
            if (leftOut.Count == 0)
            {
                grid.SetShape(columns, Math.Max(rows, FewestResponseRows));
                return true;
            }
            captions.Clear();
            grid.ExpelAll();
        }
        return false;
    }

    // The pixel canvas is 540 high: the tallest list leaves room for the window's title and frame.
    private static readonly (int Columns, int Rows)[] CaptionedShapes =
    [
        (CaptionedColumns, ResponseRows),
        (ResponseColumns, ResponseRows),
        (ResponseColumns, TallestCaptionedRows),
    ];

    private const int TallestCaptionedRows = 26;

    private void Choose(GameItem choiceItem) => FindChoiceAction(choiceItem)?.Invoke();

    private ChoiceCaptions CaptionsOf(GameGridInventory grid)
    {
        if (!responseCaptions.TryGetValue(grid, out var captions))
            responseCaptions[grid] = captions = new ChoiceCaptions(grid) { backsWholeRow = true };
        return captions;
    }

    private static void Lay(GameGridInventory grid, List<(GameItem item, Action? action)> choices)
    {
        FitToChoices(grid, choices);
        foreach (var (item, _) in choices)
        {
            if (GraphUtils.TryAcceptAll(grid, item) > 0)
                Debug.LogWarning(
                    $"Warning, failed to add a choice '{item.GetDisplayName()}' into dialogue choices inventory."
                );
        }
    }

    // A few choices in a grid as big as the stock's read as part of the stock. The window takes one row of them, with
    // a cell around each, and falls back to the full grid when they will not go in one row.
    private static void FitToChoices(GameGridInventory grid, List<(GameItem item, Action? action)> choices)
    {
        var shapes = choices.Select(choice => choice.item.modifiedShape).ToList();
        var columns = shapes.Sum(shape => shape.width + 1) + 1;
        var rows = shapes.Count == 0 ? 0 : shapes.Max(shape => shape.height) + 2;
        if (columns > ResponseColumns || rows > ResponseRows)
            (columns, rows) = (ResponseColumns, ResponseRows);
        grid.SetShape(Math.Max(columns, FewestResponseColumns), Math.Max(rows, FewestResponseRows));
    }

    public void HideResponseWindow()
    {
        // Hiding the window would call this again.
        responseWindowClosable.closeCallback = null;
        responseWindow.Hide();
        foreach (var captions in responseCaptions.Values)
            captions.Clear();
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
        var grid = new GameGridInventory(ResponseColumns, ResponseRows)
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
