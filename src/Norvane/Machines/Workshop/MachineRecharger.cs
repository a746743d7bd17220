/*
 * Builds the recharger item and gives it its nightly work. Recharger() makes one rail and hands
 * that same object, through closures, to the window, the add filter, the nightly charge, the
 * overnight forecast and the sprite layers, so they all read the same batteries. At night Charge
 * raises each battery by the current rate if the store has power, while Lacks tells beforehand why
 * a night would do nothing. Every change to the rail, and every night's work, ends in Validate on
 * the recharger.
 */
namespace Norvane.Machines;

/// <summary>A rail of eight batteries, charged a little every night on which the store has power.</summary>
public static class MachineRecharger
{
    public const int CHARGE_RATE = 3;

    private const int CommercialChargeRate = 6;
    private const int BayWidth = 16;

    /// <summary>The rail alone is too narrow for the window's title.</summary>
    private const int TitleRoom = 96;

    private static readonly Vector2 LampOffset = new(7, -8);

    /// <summary>
    /// Read from the store at each use and never kept, so the charge, the forecast and the lamps
    /// follow the power as it stands at that moment.
    /// </summary>
    private static bool HasPower => PlayerStore.Instance.isPowerOn;

    public static GameItem Recharger()
    {
        var (window, rail) = CreateMachineInventoryWindow(isDraggable: true, isCentered: true);
        var recharger = Recipe
            .Goods("recharger", Sheet.Tools, "recharger_base", value: 150)
            .SetContentWindow(window)
            .WithDescription()
            .Important()
            .Tagged(ContainerHelper.CONTAINER_TAG, "manufacture")
            .OfTypes(TypeHelper.MACHINE)
            .With(AudioHelper.InitSmallMachine)
            .Nightly(self => Charge(self, rail))
            .WorksOvernight(_ => Lacks(rail));
        // The item passed in is ignored; the layers come from the captured rail and are built anew
        // on each call.
        recharger.getItemSpriteModifierForItemFunc = _ => Layers(rail.childItems);

        // An item must pass all three tests: owned, a usable energy source, and not a disposable
        // one.
        rail.mayInventoryAddItemFunc = (item, _) =>
            GeneralHelper.IsItemOwned(item)
            && PowerHelper.IsAvailableEnergyFromItem(item)
            && !PowerHelper.IsDisposablePowerSource(item);
        MachineSounds.ForBatteries(rail);
        rail.onSlotAddItemEndFunc += (_, _, _) => recharger.Validate();
        rail.onSlotRemoveItemEndFunc += (_, _, _) => recharger.Validate();
        return recharger;
    }

    public static (PixelWindow window, GameGridInventory inventory) CreateMachineInventoryWindow(
        bool isDraggable,
        bool isCentered
    )
    {
        var rail = new GameGridInventory(4, 2);
        var panel = MachineHelper.Panel(
            LocHelper.GetLocalizedMechanic("mech_recharger_label_battery"),
            rail,
            "batteries"
        );
        return (MachineHelper.CreateMachineryWindow(isDraggable, panel.SetMinWidth(TitleRoom)), rail);
    }

    private static void Charge(GameItem recharger, GameGridInventory rail)
    {
        if (HasPower)
        {
            var rate = NetworkUpgrade.IsCommercialPowerUnlocked() ? CommercialChargeRate : CHARGE_RATE;
            foreach (var battery in rail.childItems.FindAll(PowerHelper.IsAvailableEnergyFromItem))
                PowerHelper.ChargeBattery(battery, rate, ignoreBlackout: false);
        }
        // Stands outside the power check, so the recharger is validated even after a night without
        // power.
        recharger.Validate();
    }

    /// <summary>
    /// The first lack that applies wins, and null means there is work to do. Emptiness has to be
    /// tested first, because TrueForAll is true for an empty list and would report a bare rail as
    /// full. Full batteries without power are reported as unpowered.
    /// </summary>
    private static OvernightWork.Lack? Lacks(GameGridInventory rail) =>
        rail.childItems.FindAll(PowerHelper.IsAvailableEnergyFromItem) is not { Count: > 0 } batteries
            ? new("mech_lacks_recharger_empty")
        : !HasPower ? new("mech_lacks_recharger_unpowered")
        : batteries.TrueForAll(PowerHelper.IsPowerSourceFull) ? new("mech_lacks_recharger_full")
        : null;

    private static List<ItemSpriteModifier> Layers(List<GameItem> batteries)
    {
        // The list runs batteries, cover, lamps, with lamps only under power. A battery's place is
        // its index in childItems: the third, index 2, sits at x = 32 and its lamp at (39, -8).
        List<ItemSpriteModifier> layers =
        [
            .. batteries.Select((battery, bay) => Layer(battery.spriteAtlasPath, battery.spritePath, Bay(bay))),
            Layer(Sheet.Tools, "recharger_top", Vector2.Zero),
        ];
        if (HasPower)
            layers.AddRange(batteries.Select(Lamp));
        return layers;
    }

    private static ItemSpriteModifier Lamp(GameItem battery, int bay) =>
        Layer(
            Sheet.Tools,
            PowerHelper.IsPowerSourceFull(battery) ? "recharger_g" : "recharger_o",
            Bay(bay) + LampOffset
        );

    private static Vector2 Bay(int index) => new(index * BayWidth, 0);

    private static ItemSpriteModifier Layer(string sheet, string sprite, Vector2 position) =>
        new(RenderHandler.LoadFromAtlas(sheet, sprite), position);
}
