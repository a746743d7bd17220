/*
 * Creates the auto butcher as an empty item and closes its butcher slot to incoming items through
 * the slot's add check.
 */
namespace Norvane.Livestock;

public static partial class MachineAutoButcher
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static GameItem CreateAutoButcher() => ItemDirectory.CreateEmptyItem();

    public static void InitDropOnButcher(GameItem creature) { }

    /// <summary>
    /// Assigning with = replaces any earlier add check, so this refusal alone decides.
    /// </summary>
    public static void SetupHostSlot(GameItem host, GameSlotInventory butcherSlot, MachineryButton butcherButton) =>
        butcherSlot.mayInventoryAddItemFunc = (_, _) => false;
}
