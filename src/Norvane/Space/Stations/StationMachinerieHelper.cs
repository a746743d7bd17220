namespace Norvane.Space;

/// <summary>
/// The rules of the station's fittings. The fountain's buttons turn green when the battery covers the whole job and
/// orange when it only covers part of it; red means a slot is empty.
/// </summary>
public static class StationMachinerieHelper
{
    public const int ML_PER_ENERGY = 100;
    public const int NUTIRION_PASTE_COST = 10;

    internal const string POWER_SOURCE = "power_source_item";
    const string Energy = "power_source_item_energy";
    const string Current = "LIQUID_CONTAINER_CURRENT";

    static GameItem? Container(GameInventory bottleInv) =>
        GraphUtils.FindAllChildrenType<GameItem>(bottleInv).Find(item => item.IsTag("LIQUID_CONTAINER_TAG"))
            is { } found
            ? VoyageWater.Adopt(found)
            : null;

    static GameItem? Battery(GameInventory batteryInv) =>
        GraphUtils.FindAllChildrenType<GameItem>(batteryInv).Find(item => item.IsTag(POWER_SOURCE));

    // The dead lie on the station's floors among the party's own, and a fountain charged 26 credits for the two of
    // them that a fight two rooms off had killed.
    static List<GameCharacterItem> Crew() =>
        GameMaster.current.raidManager.GetAllPlayerCharacters().FindAll(member => !member.isDeadLogic);

    static int FreeSpace(GameItem container) =>
        container.GetTagInt("LIQUID_CONTAINER_MAX") - container.GetTagInt("LIQUID_CONTAINER_CURRENT");

    static int Thirst(List<GameCharacterItem> crew) => crew.Sum(member => member.maxThirst - member.currentThirst);

    internal static void InitWaterFountain(
        GameSlotInventory bottleInv,
        GameSlotInventory batteryInv,
        ButtonElement fill,
        ButtonElement drink
    )
    {
        fill.SetColor(ButtonElement.Color.Red);
        drink.SetColor(ButtonElement.Color.Red);
        bottleInv.onSlotAddItemEndFunc = (_, _, _) => WaterFountainUpdateFillButton(fill, bottleInv, batteryInv);
        bottleInv.onSlotRemoveItemFunc = (_, _, _) => fill.SetColor(ButtonElement.Color.Red);
        batteryInv.onSlotAddItemEndFunc = (_, _, _) =>
        {
            WaterFountainUpdateFillButton(fill, bottleInv, batteryInv);
            WaterFountainUpdateDrinkButton(drink, batteryInv);
        };
        batteryInv.onSlotRemoveItemFunc = (_, _, _) =>
        {
            fill.SetColor(ButtonElement.Color.Red);
            drink.SetColor(ButtonElement.Color.Red);
        };
        fill.SetDescription(
            $"Fills the bottle or pouch in the Liquid Container slot with drinking water: {ML_PER_ENERGY} ml for each "
                + "Energy Credit of the cell in the Energy Credit slot."
        );
        drink.SetDescription(
            $"The crew here drinks its fill: {ML_PER_ENERGY} ml for each Energy Credit of the cell in the Energy Credit "
                + "slot."
        );
        fill.SetCallback(() => Told(FillBottle(bottleInv, batteryInv)));
        drink.SetCallback(() => Told(Drink(batteryInv)));
    }

    // The buttons said nothing, and a press with a slot empty did nothing: a player pressed "Drink" and could not tell
    // whether it had worked, or what it wanted.
    static void Told(string words)
    {
        CombatLog.log(words, ColorPalette.LightCyan);
        Banner.Show(words, ColorPalette.LightCyan);
    }

    public const string PutACell = "Put an energy cell in the Energy Credit slot to pay for it.";

    public const string PayWithACell = PutACell + " The ship's are in its Battery Hub. " + VoyageCredits.Ashore;

    // A player at a fountain found no loose cell on anyone and had to guess that the charge the read-out counted in
    // Benjamin's projector was a cell that could be taken out of it: the words say where the party's cells are.
    static string PayWithACellCarried()
    {
        var carried = GameMaster.InstanceOrNull?.shipManager.CreditsCarriedAshore().FindAll(held => held.Credits > 0);
        return carried is not { Count: > 0 }
            ? PayWithACell
            : $"{PutACell} {CellsCarried} {ShipJournal.Listed(carried)}. {TakeTheCellOut}";
    }

    public const string CellsCarried = "Charged cells the party carries:";

    public const string TakeTheCellOut = "Double-click what holds one to take its cell out.";

    public static void WaterFountainUpdateFillButton(
        ButtonElement button,
        GameInventory bottleInv,
        GameInventory batteryInv
    )
    {
        if (Container(bottleInv) is not { } container || Battery(batteryInv) is not { } battery)
            return;
        button.SetColor(Covered(FreeSpace(container), battery));
    }

    public static void WaterFountainUpdateDrinkButton(ButtonElement button, GameInventory batteryInv)
    {
        if (Crew() is not { Count: > 0 } crew || Battery(batteryInv) is not { } battery)
            return;
        button.SetColor(Covered(Thirst(crew), battery));
    }

    static string Credits(int spent) => spent == 1 ? "1 Energy Credit" : $"{spent} Energy Credits";

    static ButtonElement.Color Covered(int needed, GameItem battery) =>
        needed < battery.GetTagInt(Energy) * ML_PER_ENERGY ? ButtonElement.Color.Green : ButtonElement.Color.Orange;

    /// <summary>
    /// Fills the bottle as far as the battery pays for. Less than a unit's worth of water is free. Answers what was
    /// done, or what is missing.
    /// </summary>
    public static string FillBottle(GameInventory bottleInv, GameInventory batteryInv)
    {
        if (Container(bottleInv) is not { } container)
            return "Put a bottle or a pouch in the Liquid Container slot to fill it.";
        if (Battery(batteryInv) is not { } battery)
            return PayWithACellCarried();

        var free = FreeSpace(container);
        // Nothing poured was told as a fill: "filled with 0 ml for 0 Energy Credits".
        if (free <= 0)
            return container.GetTagInt("LIQUID_CONTAINER_MAX") > 0
                ? $"{container.GetDisplayName()} is full already."
                : $"{container.GetDisplayName()} cannot hold drinking water.";
        var energy = battery.GetTagInt(Energy);
        var (water, used) = (energy * ML_PER_ENERGY, energy);
        if (free < water)
            (water, used) = (free, free / ML_PER_ENERGY);

        var (held, charge) = (container.GetTagInt(Current), battery.GetTagInt(Energy));
        PowerHelper.TryRemoveEnergy(battery, used, useBandwidth: false);
        LiquidContainerHelper.AddLiquid(container, water);
        return $"{container.GetDisplayName()} filled with {container.GetTagInt(Current) - held} ml "
            + $"for {Credits(charge - battery.GetTagInt(Energy))}.";
    }

    /// <summary>
    /// Quenches the crew: all of it when the battery covers the thirst, else a hundred at a time, in turn. Answers who
    /// drank how much, or what is missing.
    /// </summary>
    public static string Drink(GameInventory batteryInv)
    {
        if (Crew() is not { Count: > 0 } crew)
            return "None of the crew is here to drink.";
        if (Battery(batteryInv) is not { } battery)
            return PayWithACellCarried();
        var before = crew.ConvertAll(member => (member, thirst: member.currentThirst));
        var charge = battery.GetTagInt(Energy);

        var energy = battery.GetTagInt(Energy);
        var thirst = Thirst(crew);
        int used;
        if (thirst < energy * ML_PER_ENERGY)
        {
            crew.ForEach(member => member.currentThirst = member.maxThirst);
            used = thirst / ML_PER_ENERGY;
        }
        else
            used = ShareOut(crew, energy);

        PowerHelper.TryRemoveEnergy(battery, used, useBandwidth: false);
        VoyageWater.Quench(before);
        AudioManager.InstanceOrNull?.TryPlayOne(AudioHelper.DRINK);
        return VoyageWater.Drank(before) is { Length: > 0 } drank
            ? $"{drank}, for {Credits(charge - battery.GetTagInt(Energy))}."
            : "None of the crew was thirsty.";
    }

    static int ShareOut(List<GameCharacterItem> crew, int energy)
    {
        var used = 0;
        while (used < energy)
        {
            foreach (var member in crew)
            {
                if (used >= energy)
                    break;
                member.currentThirst = Math.Min(member.maxThirst, member.currentThirst + ML_PER_ENERGY);
                used++;
            }
        }
        return used;
    }

    /// <summary>
    /// Turns ten energy into a ration. The energy is only taken when the ration found room: a ration with nowhere
    /// to go would be lost, and the energy with it.
    /// </summary>
    // The button said nothing, and pressed with no cell in the slot it did nothing: a player could not tell whether
    // the machine worked at all. It answers what it did, or what it wants, as the fountain does.
    public static string Dispence(GameInventory output, GameInventory batteryInv)
    {
        if (Battery(batteryInv) is not { } battery)
            return PayWithACellCarried();
        if (battery.GetTagInt(Energy) < NUTIRION_PASTE_COST)
            return $"A ration costs {Credits(NUTIRION_PASTE_COST)}, and the cell holds {Credits(battery.GetTagInt(Energy))}.";

        var ration = DirectoryMaster.Item("galaxy_blend", isOwned: true);
        if (GraphUtils.TryAcceptAll(output, ration) != 0)
        {
            ration.Destroy();
            return "Take what lies in the Machine Output slot first: the ration has nowhere to go.";
        }
        PowerHelper.TryRemoveEnergy(battery, NUTIRION_PASTE_COST, useBandwidth: false);
        return $"{ration.GetDisplayName()} dispensed for {Credits(NUTIRION_PASTE_COST)}.";
    }

    /// <summary>Presses of the dispenser's button say what came of them.</summary>
    internal static void InitDispenser(GameInventory output, GameInventory batteryInv, ButtonElement dispense) =>
        dispense.SetCallback(() => Told(Dispence(output, batteryInv)));
}
