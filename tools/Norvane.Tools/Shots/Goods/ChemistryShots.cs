/*
 * Stages pictures of the chemical scanner and of the machines that handle water. The methods start
 * a run, stock items and fill them through the game's helpers, so that nothing has to be played to
 * reach the state shown. The machine pictures then open windows at fixed places or hover over an
 * item, with a step in between for the interface to catch up.
 */
namespace Norvane.Tools;

internal static class ChemistryShots
{
    /// <summary>Nightmare dust that claims more than it holds, under the scanner.</summary>
    [Shot("chem-scanner")]
    private static void Scanner(GameSession game)
    {
        game.StartRun();
        var dust = game.Stock("nightmare_dust");
        // Removes what the dust was stocked with; otherwise the shares would not be 50% nightmare
        // extract, 35% starch and 15% dream cap extract.
        ChemicalHelper.RemoveAllLiquid(dust);
        ChemicalHelper.SetChemContentUL(dust, "nightmare_extract", 1000);
        ChemicalHelper.SetChemContentUL(dust, "starch", 700);
        ChemicalHelper.SetChemContentUL(dust, "dream_cap_extract", 300);
        ChemicalProductHelper.GradeProduct(dust);
        ChemicalProductHelper.SetPurityFeature(
            dust,
            ItemConditionList.CreateCutProduct(),
            ItemConditionList.CreatePharmaGrade()
        );
        game.Use(game.Stock("chem_scanner"), on: dust);
        game.Wait(1);
    }

    /// <summary>Dream caps steeping in warm alcohol, halfway to an extract.</summary>
    [Shot("chem-scanner-beaker")]
    private static void Beaker(GameSession game)
    {
        game.StartRun();
        var beaker = game.Stock("100ml_cylinder");
        // The three liquids add up to 94,000, of which alcohol is a little under two thirds.
        WaterHelper.AddLiquid(beaker, "alcohol", 60_000);
        WaterHelper.AddLiquid(beaker, "dream_cap_mush", 30_000);
        WaterHelper.AddLiquid(beaker, "water", 4000);
        beaker.SetTag(ChemicalHelper.CONTAINER_TEMP_TAG, 45.0);
        game.Use(game.Stock("chem_scanner"), on: beaker);
        game.Wait(3);
    }
}

/// <summary>
/// Slots are addressed by number here, so these methods depend on the order in which each machine
/// lays out its slots.
/// </summary>
internal static class WaterMachineShots
{
    /// <summary>The purifier, the evaporator, the moisture farm and a wine bottle, open and at work.</summary>
    [Shot("water-machines")]
    private static void Machines(GameSession game)
    {
        game.StartRun();
        game.Wait(2);
        var purifier = game.Stock("water_purifier");
        // Stock takes the place to put the item as its second argument; without one, the item can
        // be found in the main stock.
        game.Stock("energy_credit", MachineHelper.GetSlot(purifier, 0));
        WaterHelper.AddRustWater(game.Stock("water_jug", MachineHelper.GetSlot(purifier, 2)), 2_000_000);
        // Written as a tag, so the purifier shows past work without having run for it.
        purifier.SetTag(MachinePurifier.TOTAL_CONTAMINANT_REMOVED_TAG, 90_000);
        GraphUtils.TryAcceptAll(MachineHelper.GetSlot(purifier, 3)!, MachinePurifier.CreateNote());

        var evaporator = game.Stock("evaporator");
        game.Stock("energy_credit", MachineHelper.GetSlot(evaporator, 0));
        game.Stock("large_bottled_water", MachineHelper.GetSlot(evaporator, 2));
        game.Stock("bottled_water", MachineHelper.GetSlot(evaporator, 3));

        var farm = game.Stock("moisture_farm");
        game.Stock("energy_credit", MachineHelper.GetSlot(farm, 0));
        game.Stock("water_jug", MachineHelper.GetSlot(farm, 2));

        var bottle = game.Stock("wine_bottle");
        WaterHelper.AddBaseWater(bottle, 750_000);
        // The bottle has no slot helper here, so its storage is reached through the window's
        // layout. The casts throw if the window's child is no longer a panel row or its first
        // storage is of another kind.
        var berries = (GraphNodeStorage)((MachineryPanelRow)bottle.contentWindow!.childElement!).GetStorage(0)!;
        game.Stock("wine_berry", berries);
        game.Stock("wine_yeast", berries);

        // Opened once the goods are in. The positions keep the four windows apart for their
        // present sizes, so a window that grows may cover its neighbour.
        Open(purifier, left: 10, top: 10);
        Open(evaporator, left: 10, top: 300);
        Open(farm, left: 560, top: 10);
        Open(bottle, left: 690, top: 330);
        game.Step();
        game.Hover(GameSession.PictureOf(farm));
        game.Wait(1);
    }

    /// <summary>What the purifier's note teaches.</summary>
    [Shot("water-machine-note")]
    private static void Note(GameSession game)
    {
        game.StartRun();
        game.Wait(2);
        // The note hovered over is the one that MachineMoistureFarm creates.
        var farmNote = MachineMoistureFarm.CreateNote();
        GraphUtils.TryAcceptAll(game.MainStock, farmNote);
        // The note was put in directly, so the interface gets a step before its picture is looked
        // up.
        game.Step();
        game.Hover(GameSession.PictureOf(farmNote));
        game.Wait(1);
    }

    /// <summary>
    /// Places a window by its distance from the top left. The vertical axis points up, so top is
    /// negated: top 300 becomes y -300. The item must have a content window.
    /// </summary>
    private static void Open(GameItem item, int left, int top) =>
        item.contentWindow!.SetTitle(item.name).Show().handler.MoveTo(left, -top);
}
