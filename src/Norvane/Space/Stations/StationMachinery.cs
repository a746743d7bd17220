using static Norvane.Catalog.Recipe;

namespace Norvane.Space;

/// <summary>
/// Fittings bolted into a station: a water fountain and a paste dispenser, both fed with energy credit. The factories
/// serve the station builders; the identifiers are registered with the voyage's goods.
/// </summary>
public sealed class StationMachinery : ItemDirectory
{
    public override void InitDirectory() { }

    public static GameItem CreateWaterFountain(bool isPaying)
    {
        var (window, bottleSlot, batterySlot, fill, drink) = DirectoryUtils.CreateWaterFountainWindow();
        var fountain = Fitting(isPaying ? "Paying Water Fountain" : "Water Fountain", "water_fountain", window);
        ContainerHelper.AllowOnlyTaggedItem(bottleSlot, "LIQUID_CONTAINER_TAG");
        ContainerHelper.AllowOnlyTaggedItem(batterySlot, StationMachinerieHelper.POWER_SOURCE);
        // The outline of what it takes, as an empty kit slot shows, and not a bottle's or a cell's own picture, faded.
        bottleSlot.SetBackgroundSprite("Items/itematlas", "outline_bottle", Color.White);
        ShowCellOutline(batterySlot);
        StationMachinerieHelper.InitWaterFountain(bottleSlot, batterySlot, fill, drink);
        return fountain;
    }

    public static GameItem CreateNutritionPasteDispencer()
    {
        var (window, output, batterySlot, dispense) = DirectoryUtils.CreatePasteDispencerWindow();
        var dispenser = Fitting("Nutrition Paste Dispenser", "nutrition_paste_dispencer", window);
        output.SetBackgroundFadeSprite(Sheet.Food, "water_bottle_full_premium");
        ShowCellOutline(batterySlot);
        StationMachinerieHelper.InitDispenser(output, batterySlot, dispense);
        return dispenser;
    }

    static void ShowCellOutline(GameSlotInventory slot) =>
        slot.SetBackgroundSprite(Sheet.Machines, "outline_cell", Color.White);

    public static bool IsFitting(GameItem item) => item.identifier is "water_fountain" or "nutrition_paste_dispencer";

    // A fitting is part of the station: it never leaves the place it stands in.
    static GameItem Fitting(string name, string picture, PixelWindow window)
    {
        var fitting = Plain(name, Sheet.Machines, picture).SetContentWindow(window).Immovable();
        window.closeCallback = () => HandBack(fitting);
        return fitting;
    }

    /// <summary>
    /// What the party left in a fitting comes back to it as the window closes: closed with its cell in the slot, a
    /// fountain kept the cell, the party walked on, and 97 credits stayed behind in the station.
    /// </summary>
    static void HandBack(GameItem fitting)
    {
        if (GameMaster.InstanceOrNull?.shipManager.PartyAshore() is not { Count: > 0 } party)
            return;
        foreach (var item in GraphUtils.FindChildrenType<GameItem>(fitting).Where(Owned).ToList())
        foreach (var member in party)
            if (GraphUtils.TryAcceptAll(member, item) == 0)
                break;
    }
}
