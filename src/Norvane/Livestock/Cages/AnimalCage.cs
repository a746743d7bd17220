/*
 * Builds the animal cage and keeps its strength and size as tags on the item. CreateAnimalCage
 * makes the window first, then the item around it, then the rules and callbacks that need both.
 * From then on Wear lowers the strength each night, Repair and UpgradeSize raise it, and
 * GetEscapeChance turns it into a chance without letting anything out itself. The size tag is the
 * grid's height and Reshape applies it, so whatever changes the tag must call Reshape afterwards.
 */
using static Norvane.Settings.LocHelper;

namespace Norvane.Livestock;

/// <summary>
/// Where the player keeps live animals, with a slot for their feeder and one for a butcher. It wears with every night
/// of live animals in it; below a fifth of its strength they start getting out.
/// </summary>
public static partial class AnimalCage
{
    public const string CAGE_TAG = "CAGE_TAG";
    public const string CAGE_HEALTH_TAG = "CAGE_HEALTH_TAG";
    public const string CAGE_MAX_HEALTH_TAG = "CAGE_MAX_HEALTH_TAG";
    public const string CAGE_SIZE_TAG = "CAGE_SIZE_TAG";

    public const int STARTING_HEALTH = 100;
    public const int MAX_HEALTH = 100;
    /// <summary>
    /// Nightly wear is the number of occupied animal cells divided by this, rounded down.
    /// </summary>
    public const int CAGE_WEAR_DIVISOR = 4;
    public const int REPAIR_PERCENT_OF_MAX = 50;
    public const int UPGRADE_HEALTH_BONUS = 20;
    public const int STARTING_WIDTH = 10;
    public const int STARTING_HEIGHT = 3;
    /// <summary>
    /// Size counts grid rows, and a cage starts with 3, so it can be expanded five times.
    /// </summary>
    public const int MAX_SIZE = 8;
    public const int SIZE_PER_UPGRADE = 1;
    /// <summary>
    /// A fixed amount of health, not a share of the cage's maximum: a cage upgraded to 120 still
    /// starts to leak only below 20.
    /// </summary>
    public const int ESCAPE_HEALTH_THRESHOLD = 20;
    public const int ESCAPE_CHANCE_AT_THRESHOLD = 5;
    public const int ESCAPE_CHANCE_AT_ZERO = 25;
    /// <summary>
    /// These are positions in the order the panels are passed to CreateMachineryWindow, and the
    /// getters use them to find the storages. The order on screen is given separately by
    /// displayOrder.
    /// </summary>
    public const int COL_CAGE = 0;
    public const int COL_DISPENSER = 1;
    public const int COL_BUTCHER = 2;

    private const int UpgradeValue = 40;
    private const int CagePriority = 1;
    private const int SlotPriority = 2;
    private const int DurabilityBarLength = 10;

    public static GameItem CreateAnimalCage()
    {
        var (window, grid, dispenser, blend, butcher, butcherNow) = CreateCageWindow();
        var cage = Recipe
            .Plain(GetLocalizedMechanic("husbandry_cage_name"), Sheet.Husbandry, "animal_cage", value: 250)
            .DescribedAs(GetLocalizedMechanic("husbandry_cage_desc"))
            .SetContentWindow(window)
            .Tagged(CAGE_TAG);
        cage.SetTag(CAGE_HEALTH_TAG, STARTING_HEALTH).SetTag(CAGE_MAX_HEALTH_TAG, MAX_HEALTH);
        // The tag holds the height only; the width stays at STARTING_WIDTH.
        cage.SetTag(CAGE_SIZE_TAG, STARTING_HEIGHT);
        AudioHelper.InitMetalMachine(cage);
        cage.Tagged(ContainerHelper.CONTAINER_TAG, GeneralHelper.IMPORTANT_TAG);
        // Set after the item exists because the ownership test needs the cage. The cage has the
        // container tag itself, so the second test also keeps one cage out of another. Machines
        // are refused unless they are tagged as allowed in a cage.
        grid.mayInventoryAddItemFunc = (item, _) =>
            Recipe.Owned(cage)
            && Recipe.Owned(item)
            && !item.IsTag(ContainerHelper.CONTAINER_TAG)
            && (!item.IsGameItemType(TypeHelper.MACHINE) || item.IsTag(MachineFeedDispenser.ALLOWED_IN_CAGE_TAG));
        cage.Nightly(Wear);
        cage.OnLoaded(Restore);
        HostSlots.AdmitDispensers(cage, dispenser, wherefood: "mech_drag_feeder_cage");
        HostSlots.WireBlendButton(cage, dispenser, blend);
        MachineAutoButcher.SetupHostSlot(cage, butcher, butcherNow);
        return cage;
    }

    public static (
        PixelWindow window,
        GameGridInventory grid,
        GameSlotInventory dispenser,
        MachineryButton blend,
        GameSlotInventory butcher,
        MachineryButton butcherNow
    ) CreateCageWindow()
    {
        var grid = new GameGridInventory(STARTING_WIDTH, STARTING_HEIGHT);
        // GetSlottedDispenser recognises a cage's grid by this tag on the inventory, separate from
        // the same tag on the item.
        grid.EnableTag(CAGE_TAG);
        grid.slotPriorityFunc = (_, _, _) => CagePriority;
        var (dispenser, butcher) = (new GameSlotInventory(), new GameSlotInventory());
        dispenser.slotPriorityFunc = butcher.slotPriorityFunc = (_, _, _) => SlotPriority;
        var blend = new MachineryButton(GetLocalizedMechanic("mech_ras_btn_blend"));
        var butcherNow = new MachineryButton(GetLocalizedMechanic("mech_auto_butcher_btn_butcher_now"));
        // Shown as dispenser, cage, butcher, though the panels are passed as cage, dispenser,
        // butcher. Moving a panel in the argument list would break the COL_ lookups; moving it in
        // displayOrder would not.
        var window = MachineHelper.CreateMachineryWindow(
            canMove: true,
            displayOrder: [COL_DISPENSER, COL_CAGE, COL_BUTCHER],
            MachineHelper.Panel(GetLocalizedMechanic("husbandry_cage_inv_label"), grid, "cage"),
            MachineHelper.Panel(
                GetLocalizedMechanic("mech_ras_label_dispenser"),
                HostSlots.SlotCell(dispenser, blend),
                "dispenser",
                styleInventories: false
            ),
            MachineHelper.Panel(
                GetLocalizedMechanic("mech_auto_butcher_label_slot"),
                HostSlots.SlotCell(butcher, butcherNow),
                "butcher",
                styleInventories: false
            )
        );
        return (window, grid, dispenser, blend, butcher, butcherNow);
    }

    public static GameGridInventory? GetCageInventory(GameItem? cage) =>
        MachineHelper.GetBodyStorage(cage, COL_CAGE) as GameGridInventory;

    public static GameSlotInventory? GetDispenserSlot(GameItem? cage) => HostSlots.CellSlot(cage, COL_DISPENSER);

    public static GameSlotInventory? GetButcherSlot(GameItem? cage) => HostSlots.CellSlot(cage, COL_BUTCHER);

    public static GameItem? DispenserIn(GameSlotInventory? slot) => HostSlots.DispenserIn(slot);

    /// <summary>
    /// Starts from the grid an animal sits in and climbs to the cage to reach its feeder. An
    /// inventory without the cage tag gives null, as does an empty dispenser slot.
    /// </summary>
    public static GameItem? GetSlottedDispenser(GameInventory? cageGrid) =>
        cageGrid?.IsTag(CAGE_TAG) == true ? DispenserIn(GetDispenserSlot(cageGrid.GetParentItem())) : null;

    public static GameItem? SpawnCageWithDispenser(bool shabby)
    {
        var cage = ItemSpawner.Spawn("animal_cage");
        // The tag is checked before anything is added, since GetDispenserSlot below relies on the
        // item being a cage.
        if (!cage.IsTag(CAGE_TAG))
            return null;
        if (shabby)
            ItemFeatureHelper.SetShabby(cage);
        var dispenser = ItemSpawner.Spawn("livestock_feed_dispenser");
        if (shabby)
            ItemFeatureHelper.SetShabby(dispenser);
        // The dispenser is made shabby before it goes in, so the cage and its feeder match.
        GraphUtils.TryAcceptAllOrDestroy(GetDispenserSlot(cage), dispenser, "rancher starter cage");
        return cage;
    }

    /// <summary>For whole healths below the line this is 25 less the health.</summary>
    public static int GetEscapeChance(GameItem cage)
    {
        // Health 20 or more gives 0, health 19 gives 6, health 10 gives 15 and health 0 gives 25.
        // The chance therefore jumps at the line instead of growing from nothing.
        var health = cage.GetTagInt(CAGE_HEALTH_TAG);
        if (health >= ESCAPE_HEALTH_THRESHOLD)
            return 0;
        var t = (float)health / ESCAPE_HEALTH_THRESHOLD;
        if (t < 0)
            return ESCAPE_CHANCE_AT_ZERO;
        // The 20 is the span from ESCAPE_CHANCE_AT_ZERO down to ESCAPE_CHANCE_AT_THRESHOLD, so it
        // has to change along with either. Rounding absorbs the float error that a plain cast
        // could turn into one point less.
        return (int)MathF.Round(ESCAPE_CHANCE_AT_ZERO - 20 * Math.Min(t, 1), MidpointRounding.ToEven);
    }

    public static bool CanUpgradeSize(GameItem? cage) => cage is not null && cage.GetTagInt(CAGE_SIZE_TAG) < MAX_SIZE;

    /// <summary>
    /// Adds a row and raises both the maximum and the current health by 20, so 60 of 100 becomes 80
    /// of 120. At full size it returns early and the ingot is not used up.
    /// </summary>
    public static void UpgradeSize(GameItem cage, GameItem ingot)
    {
        if (!CanUpgradeSize(cage))
            return;
        var size = Math.Min(cage.GetTagInt(CAGE_SIZE_TAG) + SIZE_PER_UPGRADE, MAX_SIZE);
        cage.SetTag(CAGE_SIZE_TAG, size);
        var most = cage.GetTagInt(CAGE_MAX_HEALTH_TAG) + UPGRADE_HEALTH_BONUS;
        cage.SetTag(CAGE_MAX_HEALTH_TAG, most);
        cage.SetTag(CAGE_HEALTH_TAG, Math.Min(cage.GetTagInt(CAGE_HEALTH_TAG) + UPGRADE_HEALTH_BONUS, most));
        // Comes after the size tag is set, because Reshape reads the height from it.
        Reshape(cage);
        cage.unitValue += UpgradeValue;
        StartingPerkContent.ConsumeUpgradeMaterial(ingot);
        MachineSounds.Ratchet();
    }

    public static bool CanRepair(GameItem? cage) =>
        cage is not null && cage.GetTagInt(CAGE_HEALTH_TAG) < cage.GetTagInt(CAGE_MAX_HEALTH_TAG);

    /// <summary>
    /// Restores half of the maximum, capped at the maximum: with 120 as the maximum, 30 becomes 90
    /// and 80 becomes 120. An undamaged cage returns early and keeps the scrap metal from being
    /// spent.
    /// </summary>
    public static void Repair(GameItem cage, GameItem scrapMetal)
    {
        if (!CanRepair(cage))
            return;
        var most = cage.GetTagInt(CAGE_MAX_HEALTH_TAG);
        cage.SetTag(
            CAGE_HEALTH_TAG,
            Math.Min(cage.GetTagInt(CAGE_HEALTH_TAG) + most * REPAIR_PERCENT_OF_MAX / 100, most)
        );
        scrapMetal.Destroy();
    }

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(CAGE_TAG))
            return;
        var (health, most) = (item.GetTagInt(CAGE_HEALTH_TAG), item.GetTagInt(CAGE_MAX_HEALTH_TAG));
        builder.AddLine(" ");
        builder.Add(GetLocalizedMechanic("husbandry_cage_durability"), ColorPalette.LightCyan);
        // A maximum of zero draws an empty bar instead of dividing by it.
        builder.AddProgressBar(
            most > 0 ? (float)health / most : 0,
            DurabilityBarLength,
            ColorPalette.LightCyan,
            ColorPalette.VeryDarkCyan,
            end: " "
        );
        builder.AddLine($"({health}/{most})", color: ColorPalette.LightCyan);
        MachineFeedDispenser.CreateSlottedTooltip(builder, DispenserIn(GetDispenserSlot(item)));
        builder.AddLine(" ");
        if (CanRepair(item))
            builder.AddLine(GetLocalizedMechanic("husbandry_cage_repair_hint"), color: ColorPalette.LightBlue);
        if (CanUpgradeSize(item))
            builder.AddLine(
                GetLocalizedMechanic("husbandry_cage_expand_hint", MAX_SIZE - item.GetTagInt(CAGE_SIZE_TAG)),
                color: ColorPalette.LightBlue
            );
        else
            builder.AddLine(GetLocalizedMechanic("husbandry_cage_max_size"), color: ColorPalette.Cyan);
        if (!CanRepair(item))
            builder.AddLine(GetLocalizedMechanic("husbandry_cage_fully_repaired"), color: ColorPalette.Cyan);
    }

    /// <summary>The animals inside have not had their own night yet: the night visits the cage first.</summary>
    private static void Wear(GameItem cage)
    {
        if (GetCageInventory(cage) is not { } grid)
            return;
        var cells = 0;
        var crowded = false;
        foreach (var item in grid.childItems)
        {
            // Only live animals wear the cage; carcasses and other items take up room without
            // counting.
            if (!item.IsTag(HusbandryHelper.ANIMAL_ITEM_TAG) || HusbandryHelper.IsAnimalDead(item))
                continue;
            cells += item.GetItemSize();
            crowded |= item.GetTagInt(HusbandryHelper.ANIMAL_OVERCROWDING_TAG) > 0;
        }
        if (cells < 1)
            return;
        // One overcrowded animal is enough to double the wear of the whole cage. Ten cells cost 10
        // / 4 = 2 health, or 20 / 4 = 5 when crowded, and fewer than four uncrowded cells cost
        // nothing.
        if (crowded)
            cells *= 2;
        cage.SetTag(CAGE_HEALTH_TAG, Math.Max(cage.GetTagInt(CAGE_HEALTH_TAG) - cells / CAGE_WEAR_DIVISOR, 0));
    }

    /// <summary>
    /// Runs on loading and puts back the important tag and the grid's shape from the saved size.
    /// </summary>
    private static void Restore(GameItem cage)
    {
        cage.EnableTag(GeneralHelper.IMPORTANT_TAG);
        Reshape(cage);
    }

    /// <summary>The grid's shape is not saved; the size tag alone rebuilds it.</summary>
    private static void Reshape(GameItem cage)
    {
        if (GetCageInventory(cage) is not { } grid)
            return;
        // The new shape has to be in place before the layout is validated, which goes outwards
        // from the grid through the window to the cage.
        grid.SetShape(STARTING_WIDTH, cage.GetTagInt(CAGE_SIZE_TAG));
        grid.Validate();
        cage.contentWindow?.Validate();
        cage.Validate();
    }
}
