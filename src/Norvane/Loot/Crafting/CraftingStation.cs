/*
 * Runs the window in which a recipe is chosen and carried out. The constructor builds the panels
 * and hands the window to the item; Connect must follow to give the buttons their actions. Choose
 * offers the recipes as preview items and remembers the pick in selectedRecipe and selectedItem,
 * which UpdateRecipeDescription and Act then read. Each pick and each inventory change refreshes
 * the text and the craft button, and Act moves the results into the output slot.
 */
namespace Norvane.Loot;

/// <summary>The window of a crafting or vending table: what goes in, the chosen recipe, what comes out.</summary>
internal sealed class CraftingStation
{
    private const int ButtonWidth = 100;

    // In characters and lines of the window's font.
    private const int TextColumns = 30;
    private const int TextRows = 13;
    private const int ButtonRows = 3;

    private readonly GameItem item;
    private readonly Wording wording;
    private readonly PixelWindow window;
    private readonly DrawnInventory inputInventory;
    private readonly GameSlotInventory outputSlot = new(3, 3);
    private readonly ScrollableRichTextElement recipeDescription = new(constWidth: true);
    private readonly MachineryButton chooseButton;
    private readonly MachineryButton recipeCraftButton;

    private CraftingRecipe? selectedRecipe;

    /// <summary>The preview that was picked. The choice list has destroyed it, but its name and picture remain.</summary>
    private GameItem? selectedItem;

    /// <summary>
    /// True only while Act runs; the output slot accepts items on no other occasion.
    /// </summary>
    private bool isDelivering;

    public CraftingStation(GameItem item, DrawnInventory inputInventory, Wording wording)
    {
        this.item = item;
        this.inputInventory = inputInventory;
        this.wording = wording;
        chooseButton = new MachineryButton(wording.Choose, width: ButtonWidth);
        recipeCraftButton = new MachineryButton(wording.Act, width: ButtonWidth);
        recipeCraftButton.SetDisabled(true);

        window = MachineHelper.CreateMachineryWindow(
            canMove: true,
            MachineHelper.Panel(label: null, inputInventory, "input", styleInventories: true),
            new MachineryPanel(labelText: null, BuildRecipePanel(), "recipe"),
            MachineHelper.Panel(label: null, outputSlot, "output", styleInventories: true)
        );
        item.SetContentWindow(window);
    }

    /// <summary>
    /// InitTable calls this only if the item's manager is of the right kind; otherwise the window
    /// is there but its buttons stay without these callbacks.
    /// </summary>
    public void Connect()
    {
        chooseButton.SetCallback(Choose);
        recipeCraftButton.SetCallback(Act);
        // The lambda reads the field at each call, so the slot opens and closes with isDelivering
        // without being set again.
        outputSlot.mayInventoryAddItemFunc = (_, _) => isDelivering;
        window.AddInventoryStateChangeAction(UpdateRecipeDescription);
    }

    private GridPixelElement BuildRecipePanel()
    {
        var (column, row) = (UISettings.current.fontWidth, UISettings.current.fontHeight);
        recipeDescription.ResizePixels(TextColumns * column, TextRows * row);

        var buttons = new GridPixelElement(2, 1, isCentered: true);
        // Each button gets half of the text's columns, 15 of 30, so the pair is as wide as the
        // description above it.
        buttons.Attach(chooseButton, TextColumns / 2 * column, minimumHeight: 0);
        buttons.Attach(recipeCraftButton, TextColumns / 2 * column, minimumHeight: 0);

        var panel = new GridPixelElement(1, 2, isCentered: true);
        panel.Attach(recipeDescription);
        panel.Attach(buttons, minimumWidth: 0, ButtonRows * row);
        return panel;
    }

    private void UpdateRecipeDescription()
    {
        var items = GraphUtils.FindAllChildrenType<GameItem>(inputInventory);
        // With no recipe chosen the comparison is null against true, which also disables the
        // button.
        recipeCraftButton.SetDisabled(selectedRecipe?.CanCraft(items) != true);
        if (selectedRecipe == null || selectedItem == null)
        {
            outputSlot.ClearBackgroundSprite();
            return;
        }

        // The text is built anew each time, because its counts and colours depend on what lies in
        // the input.
        recipeDescription.SetRichText(
            new RichTextBuilder(CraftingRecipe.TextWidth)
                .Add(selectedItem.GetDisplayName(), bold: true)
                .NextLine()
                .Add(wording.Details(selectedRecipe, items))
        );
        outputSlot.SetBackgroundFadeSprite(selectedItem.spriteAtlasPath, selectedItem.spritePath);
    }

    private void Choose()
    {
        // Keyed by preview, so the picked item leads back to its recipe, and ordered, so choices
        // appear as the recipes were found. A recipe with two outputs gives two choices, and one
        // with none cannot be chosen.
        OrderedDictionary<GameItem, CraftingRecipe> recipeDict = [];
        foreach (var recipe in item.FindAllRecipes())
        {
            foreach (var preview in recipe.CraftWithoutMaterials())
                recipeDict[AsChoice(preview, recipe)] = recipe;
        }

        OverlayHandler.current.ShowChooseItem([.. recipeDict.Keys], chooseAction: chosen =>
        {
            (selectedRecipe, selectedItem) = (recipeDict.GetValueOrDefault(chosen), chosen);
            UpdateRecipeDescription();
        });
    }

    private GameItem AsChoice(GameItem preview, CraftingRecipe recipe)
    {
        preview.SetAllMayFalse();
        preview.EnableTag(OverlayHandler.PreviewTag);
        var count = preview.unitCount > 1 ? $" (x{preview.unitCount})" : "";
        // A custom name replaces the whole label. Otherwise prefix, name and count are joined, so
        // with the prefix "Craft: " five units of Bolt read "Craft: Bolt (x5)", while a single
        // unit shows no count.
        return preview.SetName(recipe.customName ?? wording.ChoicePrefix + preview.GetDisplayName() + count);
    }

    private void Act()
    {
        // The output slot has to be emptied before the next craft. Whether the needs are met is
        // checked again inside Craft, which makes nothing if they are not.
        if (selectedRecipe == null || selectedItem == null || outputSlot.childItem != null)
            return;

        isDelivering = true;
        try
        {
            // Outputs that did not fit whole come back with their materials already spent, and are
            // destroyed so that they are not left without a place.
            GeneralHelper.DestroyGameItems(selectedRecipe.TryCraftInside(inputInventory, outputSlot));
        }
        finally
        {
            // Reset even if the recipe's function throws; otherwise the output slot would go on
            // accepting items.
            isDelivering = false;
        }
    }

    public sealed record Wording(
        string Choose,
        string Act,
        string ChoicePrefix,
        Func<CraftingRecipe, List<GameItem>, RichTextBuilder> Details
    );
}
