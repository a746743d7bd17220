using Cell = Norvane.Items.WindowPlan.Cell;

namespace Norvane.Items;

// Things with a button to press: what comes out on the left, the controls on the right.
public static partial class DirectoryUtils
{
    const int PanelSize = 100;
    const int PartSize = 10;
    const int ControlsHeight = 25;
    const int ButtonHeight = 15;

    // The dispenser's name is long, and its window is made wide enough to show it whole. The fountain's captions are
    // as long, and its cell's slot stands a little below its caption, clear of the keys under it.
    const int DispenserPanelSize = 120;
    const int PaymentSlotHeight = 24;

    static WindowPlan Centered => new(IsDraggable: true, IsCentered: true);

    public static (PixelWindow window, GameSlotInventory loot, ButtonElement search) CreateTrashPileWindow()
    {
        var loot = new GameSlotInventory().SetBackgroundFadeSprite("Items/items_material", "scrap_metal");
        var search = Button("Search");
        return (Centered.Row(Panel(Caption("Loot"), Part(loot)), Panel(Controls(search))), loot, search);
    }

    public static (
        PixelWindow window,
        GameSlotInventory output,
        GameSlotInventory credit,
        ButtonElement dispense
    ) CreatePasteDispencerWindow()
    {
        var (output, credit, dispense) = (new GameSlotInventory(), new GameSlotInventory(), Button("Dispense"));
        var window = Centered.Row(
            Panel(DispenserPanelSize, Caption("Machine Output"), Part(output)),
            Panel(DispenserPanelSize, Caption("Energy Credit"), Part(credit), Part(dispense))
        );
        return (window, output, credit, dispense);
    }

    public static (
        PixelWindow window,
        GameSlotInventory container,
        GameSlotInventory credit,
        ButtonElement fill,
        ButtonElement drink
    ) CreateWaterFountainWindow()
    {
        var (container, credit) = (new GameSlotInventory(), new GameSlotInventory());
        var (fill, drink) = (Button("Fill Bottle"), Button("Drink"));
        var payment = new Cell(Centered.Column(Caption("Energy Credit"), new(credit, PartSize, PaymentSlotHeight)));
        var window = Centered.Row(
            Panel(DispenserPanelSize, Caption("Liquid Container"), Part(container)),
            Panel(DispenserPanelSize, payment, Controls(fill, drink))
        );
        return (window, container, credit, fill, drink);
    }

    public static (PixelWindow window, GameGridInventory grid, ButtonElement spawn) CreateIntelSpawnerWindow()
    {
        var (grid, spawn) = (new GameGridInventory(10, 10), Button("Spawn"));
        return (Centered.Row(Panel(Controls(spawn, grid))), grid, spawn);
    }

    public static (PixelWindow window, GameGridInventory grid, ButtonElement spawn) CreateEventDebuggerWindow() =>
        CreateIntelSpawnerWindow();

    static ButtonElement Button(string text) =>
        new(text, width: -1, height: -1, color: ButtonElement.Color.Green, onClickAudio: "interface_click");

    static Cell Panel(params Cell[] parts) => Panel(PanelSize, parts);

    static Cell Panel(int width, params Cell[] parts) => new(Centered.Column(parts), width, PanelSize);

    static Cell Part(PixelElement element) => new(element, PartSize, PartSize);

    static Cell Caption(string text) => Part(WindowPlan.Label(text));

    static Cell Controls(params PixelElement[] controls)
    {
        MatchWidths([.. controls.OfType<ButtonElement>()]);
        return new(
            Centered.Column([.. controls.Select(control => new Cell(control, MinHeight: ButtonHeight))]),
            MinHeight: ControlsHeight
        );
    }

    // Keys stacked in one column are one set: each sized to its own caption, they read as leftovers of two panels.
    static void MatchWidths(List<ButtonElement> keys)
    {
        if (keys.Count < 2)
            return;
        keys.ForEach(key => key.Validate());
        var widest = keys.Max(key => key.widthPixels);
        keys.ForEach(key => key.ResizePixels(widest, key.heightPixels));
    }
}
