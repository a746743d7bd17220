/*
 * Builds the wine rack and ages its bottles overnight. AgeWell creates one Parts record, and the
 * nightly work, the forecast and the bottle sprites all read the inventories held in it.
 * CanAgeWine decides for the slot filter, the forecast and the work alike, so the three agree on
 * which wine counts. A night's work gathers the bottles, draws power once, ages each bottle by the
 * days the quality bonus earns, and then reports the action with the module bay.
 */
using static Norvane.Machines.WorkshopParts;

namespace Norvane.Machines;

/// <summary>Ages finished wine a day or more each night it is powered. Its performance modules save power.</summary>
public static class MachineWineRack
{
    public const int AGE_WELL_BASE_DAYS = 1;
    public const int AGE_WELL_QUALITY_PER_EXTRA_DAY = 125;

    /// <summary>
    /// Two columns of three, filled in this order. The length of the array is also the limit on how
    /// many bottles Bottles draws.
    /// </summary>
    public static readonly Vector2[] WINE_RACK_BOTTLE_OFFSET =
    [
        new(15, -19),
        new(27, -19),
        new(15, -27),
        new(27, -27),
        new(15, -36),
        new(27, -36),
    ];

    // The wine's own tags, spelt as the bottles save them.
    private const string WineContainerTag = "WINE_CONTAINER_TAG";
    private const string WineCounterfeitTag = "WINE_COUNTERFEIT_TAG";
    private const string WineContainerState = "WINE_CONTAINER_STATE";
    private const int FinishedWine = 2;
    private const int DrawnPower = 24;

    public sealed record Parts(
        PixelWindow Window,
        GameSlotInventory Battery,
        GameGridInventory Modules,
        GameGridInventory Wine,
        GameSlotInventory Note
    );

    public static GameItem AgeWell()
    {
        var parts = CreateMachineInventoryWindow(isDraggable: true, isCentered: false, 0);
        SetupWineSlot(parts.Wine);
        var rack = Recipe
            .Goods("age_well", Sheet.Winemaking, "wine_rack", value: 350)
            .WithDescription()
            .OfTypes(TypeHelper.MACHINE)
            .Tagged(ContainerHelper.CONTAINER_TAG, MachineHelper.STANDARD_MACHINE_TAG)
            .With(AudioHelper.InitMetalMachine);
        rack.SetTag(MachineHelper.MACHINE_EFFICIENCY_RATIO_INT, 2)
            .SetTag(MachineHelper.MACHINE_PERFORMANCE_RATIO_INT, 2);
        rack.EnableTag(MachineHelper.MACHINE_PERFORMANCE_REDUCES_POWER_TAG);
        MachineryHelper.InitMachinery(rack, DrawnPower, isTogglable: false);
        // No module type is passed, so Fit lets the bay take universal modules only. A change in
        // the bay validates the rack, as changes to the wine do below.
        Fit(rack, parts.Window, parts.Battery, parts.Modules, onBayChanged: () => rack.Validate());
        parts.Wine.onSlotAddItemEndFunc += (_, _, _) => rack.Validate();
        parts.Wine.onSlotRemoveItemEndFunc += (_, _, _) => rack.Validate();
        rack.getItemSpriteModifierForItemFunc = _ => Bottles(parts.Wine);
        // Missing wine is reported before any lack of power, the same order in which Age tests
        // them.
        return rack.Nightly(self => Age(self, parts))
            .WorksOvernight(self =>
                GraphUtils.FindAllChildrenType<GameItem>(parts.Wine, CanAgeWine).Count == 0
                    ? new("mech_lacks_wine")
                    : OvernightWork.PowerLack(self)
            );
    }

    /// <summary>
    /// Each call makes fresh inventories, and the record returns the very ones placed in the
    /// panels. The wine grid has no filter yet; the caller adds it with SetupWineSlot.
    /// </summary>
    public static Parts CreateMachineInventoryWindow(bool isDraggable, bool isCentered, int minWidth)
    {
        var (battery, modules, wine, note) = (
            new GameSlotInventory(),
            MachineHelper.CreateModuleBay(),
            new GameGridInventory(6, 4),
            NoteSlot()
        );
        var window = MachineHelper.CreateMachineryWindow(
            isDraggable,
            MachineHelper.PowerPanel(battery),
            MachineHelper.Panel(LocHelper.GetLocalizedMechanic("mech_purifier_label_module"), modules, "module"),
            MachineHelper.Panel(LocHelper.GetLocalizedMechanic("mech_evaporator_label_container"), wine, "wine"),
            MachineHelper.NotePanel(note)
        );
        return new(window, battery, modules, wine, note);
    }

    public static void SetupWineSlot(GameGridInventory wineSlot) =>
        wineSlot.mayInventoryAddItemFunc = (item, _) => GeneralHelper.IsItemOwned(item) && CanAgeWine(item);

    /// <summary>
    /// Integer division gives one extra day per full 125 of bonus: 0 to 124 yields 1 day, 125
    /// yields 2 and 250 yields 3. A negative bonus is raised to 0 first, since -125 would otherwise
    /// cancel the base day.
    /// </summary>
    public static int GetAgingDays(GameItem machine) =>
        Math.Max(0, MachineryHelper.GetCurrentQualityBonus(machine)) / AGE_WELL_QUALITY_PER_EXTRA_DAY
        + AGE_WELL_BASE_DAYS;

    /// <summary>
    /// The null test comes first so that the tag reads after it are never reached without an item.
    /// The state must equal FinishedWine exactly; a higher value fails as well as a lower one.
    /// </summary>
    public static bool CanAgeWine(GameItem? wine) =>
        wine is not null
        && wine.IsTag(WineContainerTag)
        && !wine.IsTag(WineCounterfeitTag)
        && wine.GetTagInt(WineContainerState) == FinishedWine;

    public static GameItem CreateNote() =>
        MachineHelper.CreateManual("item_age_well_instruction_name", "item_age_well_instruction_flavor");

    private static void Age(GameItem rack, Parts parts)
    {
        var bottles = GraphUtils.FindAllChildrenType<GameItem>(parts.Wine, CanAgeWine);
        // The count is tested first, so a rack with nothing to age returns before it draws power.
        // The draw is made once for the night, however many bottles or days follow.
        if (bottles.Count == 0 || !MachineHelper.TryDrawCyclePower(rack, parts.Battery))
            return;
        var days = GetAgingDays(rack);
        // Both the days and the bottles were settled before this loop, so each bottle gets the
        // full number of days without being tested again in between.
        foreach (var bottle in bottles)
        {
            for (var day = 0; day < days; day++)
                WineHelper.OnAgeWine(bottle);
        }
        // Reached only on a night when power was drawn and wine was aged.
        MachineHelper.OnMachineActioned(rack, parts.Modules);
    }

    /// <summary>
    /// The grid is 6 by 4 but there are only six offsets, so Take keeps the index inside the array;
    /// a seventh item would otherwise throw. Every item is drawn with the same sprite, whatever it
    /// is.
    /// </summary>
    private static List<ItemSpriteModifier> Bottles(GameGridInventory wine) =>
        [
            .. wine
                .childItems.Take(WINE_RACK_BOTTLE_OFFSET.Length)
                .Select(
                    (_, place) =>
                        new ItemSpriteModifier(
                            RenderHandler.LoadFromAtlas(Sheet.Winemaking, "wine_bottom"),
                            WINE_RACK_BOTTLE_OFFSET[place]
                        )
                ),
        ];
}
