namespace Norvane.Livestock;

/// <summary>
/// The feeder and butcher slots that tanks and cages share: a slot in its intake frame with its button beneath, laid
/// out as one storage so that the machine's storages keep their numbers.
/// </summary>
public static class HostSlots
{
    private const int CellMinimum = 5;
    private const int RowSpacing = 4;

    public static GridPixelElement SlotCell(GameSlotInventory slot, MachineryButton button)
    {
        var cell = new GridPixelElement(1, 2, isCentered: true).SetSpacing(0, RowSpacing);
        cell.Attach(MachineHelper.WrapInIntake(slot), 0, 0, CellMinimum, CellMinimum);
        cell.Attach(button, 0, 1, CellMinimum, CellMinimum);
        return cell;
    }

    public static GameSlotInventory? CellSlot(GameItem? machine, int index) =>
        MachineHelper.GetBodyStorage(machine, index) is GridPixelElement cell
            ? cell.children.OfType<GameSlotInventory>().FirstOrDefault()
            : null;

    public static GameItem? DispenserIn(GameSlotInventory? slot) =>
        slot?.currentItem is { } item && MachineFeedDispenser.IsDispenser(item) ? item : null;

    /// <summary>The blend button shows only while a dispenser sits in the slot.</summary>
    public static void WireBlendButton(GameItem host, GameSlotInventory slot, MachineryButton blend)
    {
        blend.SetCallback(() =>
        {
            if (DispenserIn(slot) is { } dispenser)
                MachineFeedDispenser.Blend(dispenser, MachineFeedDispenser.GetStorageGrid(dispenser));
        });
        void Refresh() => blend.rectangle.SetActive(DispenserIn(slot) is not null);
        slot.onSlotAddItemEndFunc += (_, _, _) => Refresh();
        slot.onSlotRemoveItemEndFunc += (_, _, _) => Refresh();
        host.OnLoaded(_ => Refresh());
        Refresh();
    }

    /// <param name="wherefood">The words that say where food goes in this host, for whoever tries the feeder with it.</param>
    public static void AdmitDispensers(GameItem host, GameSlotInventory slot, string wherefood)
    {
        slot.mayInventoryAddItemFunc = (item, _) =>
            Recipe.Owned(host) && Recipe.Owned(item) && MachineFeedDispenser.IsDispenser(item);
        slot.refusalWords = item =>
            MachineFeedDispenser.IsDispenser(item)
                ? null
                : LocHelper.GetLocalizedMechanic(wherefood, RichTextGenerator.NameOf(item));
        slot.SetBackgroundFadeSprite(Sheet.Husbandry, "animal_feeder", 0.5f, 0.5f);
    }
}
