/*
 * Builds the plainer item windows: single grids and slots, pairs of grids, backpacks, pouches and
 * readable documents. Single inventories go through MachineryWindow, which wraps them without a
 * grid in the machinery style; the others are arranged by a WindowPlan in the classic style.
 * SlotBesideGrid serves the two layouts of one slot and one grid. Where inventories are returned,
 * they are the very objects attached to the window, listed in the order they were attached.
 */
namespace Norvane.Items;

/// <summary>
/// The content windows that item factories choose from. Each builder answers the window and the parts that its caller
/// still has to give rules or actions. Saves address inventories by their order in a window, so that order is fixed.
/// </summary>
public static partial class DirectoryUtils
{
    /// <summary>
    /// Chosen when the first argument is a number; a string picks the overload below, which takes
    /// its shape from the outline instead of a height.
    /// </summary>
    public static (PixelWindow window, GameGridInventory grid) CreateInventoryWindow(
        int width,
        int height,
        bool isDraggable = true
    ) => MachineryWindow(new GameGridInventory(width, height).SetMachineryStyle(), isDraggable);

    /// <param name="data">The outline, row by row: 0 for a usable cell and 1 for a blocked one.</param>
    public static (PixelWindow window, GameGridInventory grid) CreateInventoryWindow(
        string data,
        int width,
        bool isDraggable = true
    ) => MachineryWindow(new GameGridInventory(data, width).SetMachineryStyle(), isDraggable);

    public static (PixelWindow window, GameGridInventory grid) CreateGridWindow(int x, int y) =>
        CreateInventoryWindow(x, y);

    public static (PixelWindow window, GameGridInventory grid) CreateBookWindow() => CreateInventoryWindow(10, 10);

    /// <summary>
    /// Without a size this is a plain slot; passing a width and height picks the overload below,
    /// whose slot is made with stealUI.
    /// </summary>
    public static (PixelWindow window, GameSlotInventory slot) CreateSlotInventoryWindow(bool isDraggable = true) =>
        MachineryWindow(new GameSlotInventory().SetMachineryStyle(), isDraggable);

    /// <summary>The slot shows the insides of whatever is put into it.</summary>
    public static (PixelWindow window, GameSlotInventory slot) CreateSlotInventoryWindow(
        int width,
        int height,
        bool isDraggable = true
    ) => MachineryWindow(new GameSlotInventory(width, height, stealUI: true).SetMachineryStyle(), isDraggable);

    public static (PixelWindow window, GameGridInventory left, GameGridInventory right) CreateDoubleInventoryWindow(
        int width,
        int height,
        bool isDraggable = true
    )
    {
        // Two separate grids of equal size: 4 by 3 gives twelve cells on each side, not twelve
        // shared between them.
        var (left, right) = (new GameGridInventory(width, height), new GameGridInventory(width, height));
        return (new WindowPlan(isDraggable).Row(new(left), new(right)), left, right);
    }

    public static (
        PixelWindow window,
        GameSlotInventory slot,
        GameGridInventory grid
    ) CreateDoubleInventoryWindowSlotInput(
        int width,
        int height,
        bool isDraggable = true,
        bool isCentered = false,
        int minWidth = 0
    ) =>
        SlotBesideGrid(
            new GameSlotInventory(),
            new GameGridInventory(width, height),
            new(isDraggable, isCentered, minWidth)
        );

    /// <summary>
    /// Differs from CreateDoubleInventoryWindowSlotInput only in its slot, which comes from
    /// PouchSlot and so opens what it holds.
    /// </summary>
    public static (PixelWindow window, GameSlotInventory slot, GameGridInventory grid) CreateModularBackpackInv(
        int width,
        int height,
        bool isDraggable = true,
        bool isCentered = false,
        int minWidth = 0
    ) => SlotBesideGrid(PouchSlot(), new GameGridInventory(width, height), new(isDraggable, isCentered, minWidth));

    public static (
        PixelWindow window,
        GameSlotInventory leftSlot,
        GameGridInventory grid,
        GameSlotInventory rightSlot
    ) CreateMediumModularBackpackInv(
        int width,
        int height,
        bool isDraggable = true,
        bool isCentered = false,
        int minWidth = 0
    )
    {
        var (left, grid, right) = (PouchSlot(), new GameGridInventory(width, height), PouchSlot());
        // minWidth goes straight to the two slot cells and is left out of the plan; the grid
        // between them asks for no minimum. Left slot, grid, right slot is also the order that
        // saves see, so swapping cells would change which inventory a save refers to.
        var window = new WindowPlan(isDraggable, isCentered).Row(new(left, minWidth), new(grid), new(right, minWidth));
        return (window, left, grid, right);
    }

    public static PixelWindow CreateInjectorPouchInv(
        int width,
        int height,
        bool isDraggable = true,
        bool isCentered = false,
        int minWidth = 0
    )
    {
        // Three loops, each call making its own slot. Only the second and third cells take
        // minWidth. The slots are not returned, so their rule has to be set inside Loop.
        return new WindowPlan(isDraggable, isCentered).Row(new(Loop()), new(Loop(), minWidth), new(Loop(), minWidth));

        static GameSlotInventory Loop()
        {
            var slot = new GameSlotInventory().SetBackgroundFadeSprite("Items/items_medical", "injector_background");
            // Applied as each loop is made, so the three slots share one rule and accept only
            // items with this tag.
            ContainerHelper.AllowOnlyTaggedItem(slot, "injector");
            return slot;
        }
    }

    public static PixelWindow CreateIntelWindow(
        string title,
        string author,
        string content,
        bool isDraggable = true,
        bool isCentered = false,
        int minWidth = 0
    )
    {
        // The text is wrapped to this many characters when the window is built, so minWidth can
        // widen the cell but does not reflow the lines.
        const int charactersPerLine = 65;
        var body = new RichTextElement().SetRichText(new RichTextBuilder(charactersPerLine).Add(content).Build());

        var plan = new WindowPlan(isDraggable, isCentered);
        // The column is already a finished grid, so it goes directly into Around. Title, author
        // and body stack in that order, and only the body takes minWidth.
        return plan.Around(
            plan.Column(new(WindowPlan.Label(title)), new(WindowPlan.Label("By " + author)), new(body, minWidth))
        );
    }

    /// <summary>A pouch in this slot opens out below it.</summary>
    static GameSlotInventory PouchSlot() => new(stealUI: true, isUIDown: true);

    /// <summary>
    /// The plan's MinWidth is given to the slot's cell alone; the grid takes the room its own cells
    /// need.
    /// </summary>
    static (PixelWindow, GameSlotInventory, GameGridInventory) SlotBesideGrid(
        GameSlotInventory slot,
        GameGridInventory grid,
        WindowPlan plan
    ) => (plan.Row(new(slot, plan.MinWidth), new(grid)), slot, grid);

    static (PixelWindow, T) MachineryWindow<T>(T inventory, bool isDraggable)
        where T : PixelElement => (new WindowPlan(isDraggable).Around(inventory, WindowStyle.Machinery), inventory);
}
