/*
 * Builds the content windows that ShipItemDirectory hands to its hulls, one public method for each
 * ship. Each method makes its slots and hold, lines them up in grids through the row and column
 * helpers, and passes the result to Around, which puts it in a window; the four voyage ships go by
 * way of Window, which stacks three rows. Nothing is kept between calls, so a layout is assembled
 * anew for each ship. A cell's place on the screen follows from the order in which it is passed or
 * attached.
 */
namespace Norvane.Space;

/// <summary>
/// The windows of the ships: a row of seats and command systems, the hold between the seats, and a row of system
/// slots. The first and last rows are centred across the window; the middle row keeps to its own width.
/// </summary>
static class ShipLayouts
{
    const int SeatColumnMinHeight = 3;
    /// <summary>
    /// These two go to slotPriorityFunc and are the only difference between the dropship's two
    /// character slots, which accept the same items.
    /// </summary>
    const int PlainPilotPriority = 2;
    const int PlainPassengerPriority = 1;
    const int FirstAidPriority = 2;

    /// <summary>
    /// Three places count as seats here, the pilot's and two passengers'; a single seat column goes
    /// with a hold of 14 by 14, where the other voyage ships have 9 by 14.
    /// </summary>
    public static PixelWindow CargoShip() =>
        Window(
            Row(FirstAidSlot(), Pilot(), CommandColumn(), Empty()),
            Middle(SeatColumn(2), Hold(14, 14)),
            Row(
                ShipHelper.CreateServiceSlot(),
                ShipHelper.CreateIndustrialSlot(),
                PlainSlot(),
                ShipHelper.CreatePropulsionSlot(),
                PlainSlot()
            )
        );

    /// <summary>
    /// Six places count as seats: two pilots and two columns of two.
    /// </summary>
    public static PixelWindow MilitaryTransportShip() =>
        Window(
            Row(Pilot(), Pilot(), CommandColumn(), Empty()),
            Middle(SeatColumn(2), Hold(9, 14), SeatColumn(2)),
            WorkRow()
        );

    public static PixelWindow UtilityShip() =>
        Window(
            Row(ShipHelper.CreateExternalSlot(), Pilot(), CommandColumn(), ShipHelper.CreateExternalSlot(), Empty()),
            Middle(
                SeatColumn(2),
                Hold(9, 14),
                Column(centred: false, ShipHelper.CreateServiceSlot(), ShipHelper.CreateIndustrialSlot())
            ),
            WorkRow()
        );

    public static PixelWindow RefugeeShip()
    {
        // Put together by hand because the second seat column is attached with minimum sizes,
        // which Middle has no way to pass. The five columns match the five Attach calls below, so
        // a cell added or removed means changing that number too.
        var middle = new GridPixelElement(5, 1) { justifyWidth = false };
        middle.Attach(SeatColumn(2));
        middle.Attach(Hold(9, 14));
        middle.Attach(SeatColumn(2), minimumWidth: 0, minimumHeight: SeatColumnMinHeight);
        middle.Attach(Empty());
        middle.Attach(Empty());
        return Window(
            Row(Pilot(), CommandColumn(), Empty()),
            middle,
            Row(
                ShipHelper.CreateWildcardSlot(),
                ShipHelper.CreateIndustrialSlot(),
                ShipHelper.CreateUtilitySlot(),
                ShipHelper.CreateUtilitySlot(),
                ShipHelper.CreatePropulsionSlot()
            )
        );
    }

    /// <summary>The dropship's two places count as no seats.</summary>
    public static PixelWindow PlainShip()
    {
        // Window takes exactly three parts and this ship has two, so the outer grid is made here
        // with two rows.
        var outer = new GridPixelElement(1, 2, isCentered: true);
        outer.Attach(Row(CharacterSlot(PlainPilotPriority), CharacterSlot(PlainPassengerPriority), Empty()));
        outer.Attach(Row(Hold(14, 8)));
        return Around(outer);
    }

    static PixelWindow Window(PixelElement first, PixelElement middle, PixelElement last)
    {
        var outer = new GridPixelElement(1, 3, isCentered: true);
        outer.Attach(first);
        outer.Attach(middle);
        outer.Attach(last);
        return Around(outer);
    }

    /// <summary>
    /// Every layout ends here, so a change to the frame or its finish reaches all ships. The
    /// content must be complete when it comes in, since Bays is given it once, before it is
    /// attached.
    /// </summary>
    static PixelWindow Around(PixelElement content)
    {
        var window = new PixelWindow(canMove: true, title: null, WindowStyle.Classic);
        ConsoleFinish.Bays(content);
        window.Attach(content);
        return window;
    }

    static GridPixelElement Row(params PixelElement[] cells) => Line(cells.Length, 1, centred: true, cells);

    static GridPixelElement Middle(params PixelElement[] cells)
    {
        var row = Line(cells.Length, 1, centred: false, cells);
        row.justifyWidth = false;
        return row;
    }

    static GridPixelElement Column(bool centred, params PixelElement[] cells) => Line(1, cells.Length, centred, cells);

    /// <summary>
    /// The callers pass the number of cells as one dimension and 1 as the other, so the grid fits
    /// its cells exactly: four cells in a Row make 4 by 1, three in a Column 1 by 3.
    /// </summary>
    static GridPixelElement Line(int columns, int rows, bool centred, PixelElement[] cells)
    {
        var grid = new GridPixelElement(columns, rows, centred);
        foreach (var cell in cells)
            grid.Attach(cell);
        return grid;
    }

    /// <summary>The slots along the stern of the transport and the utility ship.</summary>
    static GridPixelElement WorkRow() =>
        Row(
            ShipHelper.CreateServiceSlot(),
            ShipHelper.CreateIndustrialSlot(),
            ShipHelper.CreateUtilitySlot(),
            ShipHelper.CreatePropulsionSlot(),
            Empty()
        );

    static GridPixelElement CommandColumn() =>
        Column(
            centred: true,
            ShipHelper.CreateNavigationSlot(),
            ShipHelper.CreatePowerSlot(),
            ShipHelper.CreateHullSlot()
        );

    /// <summary>
    /// Passenger runs once for each seat, so each place in the column gets a slot of its own rather
    /// than one slot attached repeatedly.
    /// </summary>
    static GridPixelElement SeatColumn(int seats) =>
        Column(centred: false, [.. Enumerable.Range(0, seats).Select(_ => Passenger())]);

    static GameSlotInventory Pilot() => DirectoryUtils.CreatePassengerSlot(countAsSeat: true, isPilotSeat: true);

    static GameSlotInventory Passenger() => DirectoryUtils.CreatePassengerSlot(countAsSeat: true, isPilotSeat: false);

    static GameGridInventory Hold(int width, int height) => ConsoleFinish.Stow(new(width, height));

    static EmptyPixelElement Empty() => new();

    static GameSlotInventory FirstAidSlot()
    {
        // Only an item whose identifier is exactly "firstaid_box" is accepted, and the priority is
        // the same whatever the arguments.
        var slot = new GameSlotInventory().SetBackgroundFadeSprite("Items/items_medical", "first_aid_box");
        slot.mayInventoryAddItemFunc = static (item, _) => item.identifier == "firstaid_box";
        slot.slotPriorityFunc = static (_, _, _) => FirstAidPriority;
        return slot;
    }

    /// <summary>
    /// Sets no filter and no priority, so both stay as GameSlotInventory has them.
    /// </summary>
    static GameSlotInventory PlainSlot() =>
        new GameSlotInventory().SetBackgroundFadeSprite("Items/items_container", "pouch_general_large");

    static GameSlotInventory CharacterSlot(int priority)
    {
        var slot = new GameSlotInventory("Items/characteratlas", "character_outline");
        slot.mayInventoryAddItemFunc = static (item, _) => item is GameCharacterItem;
        // This lambda captures the priority given for the slot, so unlike the filter above it
        // cannot be static.
        slot.slotPriorityFunc = (_, _, _) => priority;
        return slot;
    }
}
