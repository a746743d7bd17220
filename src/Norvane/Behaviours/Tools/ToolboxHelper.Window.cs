/*
 * Builds the toolbox window and redraws it to match the number of open slots. CreateToolboxWindow
 * returns the window with its slots and panels, which InitToolbox takes and passes to RefreshSlots
 * on each redraw. The slot lists are matched by index throughout.
 */
namespace Norvane.Behaviours;

public static partial class ToolboxHelper
{
    private const string SLOT_BG_ATLAS = Sheet.Tools;
    private const string SLOT_BG_SPRITE = "screwdriver_s";
    private const int Columns = 3;

    public static (PixelWindow window, List<GameSlotInventory> slots, List<MachineryPanel> labels) CreateToolboxWindow()
    {
        List<GameSlotInventory> slots =
        [
            .. Enumerable.Range(0, TOOLBOX_MAX_SLOTS).Select(_ => new GameSlotInventory(2, 2)),
        ];
        // Panel i holds slot i; RefreshSlots relies on this when it uses one index for both lists.
        List<MachineryPanel> panels =
        [
            .. slots.Select(
                (slot, index) => MachineHelper.Panel(SlotLabel(index), slot, "slot" + index, styleInventories: true)
            ),
        ];
        // Nine panels in three columns make three rows.
        var window = MachineHelper.CreateMachineryWindow(true, [.. panels]);
        (window.childElement as MachineryPanelRow)?.SetColumns(Columns);
        window.SetTitle(LocHelper.GetLocalizedItem("item_toolbox_name")).Validate();
        return (window, slots, panels);
    }

    /// <summary>Names the key too, once the player has changed it.</summary>
    public static string SlotLabel(int slotIndex)
    {
        var binding = KeyBindHelper.ToolboxSlot(slotIndex);
        var label = LocHelper.GetLocalizedMechanic("mech_toolbox_label_slot", slotIndex + 1);
        // The pattern "is var key" matches whatever Get returns and merely names it, so the
        // comparison with the default decides. Index 0 reads as slot 1, and the key is added in
        // brackets only if it was changed.
        return KeyBindHelper.Get(binding) is var key && key == KeyBindHelper.GetDefault(binding)
            ? label
            : $"{label} ({KeyBindHelper.KeyName(key)})";
    }

    public static void RefreshSlots(
        GameItem box,
        List<GameSlotInventory> slots,
        List<MachineryPanel> labels,
        PixelWindow window
    )
    {
        // The box's own sprite depends on the same count as the slots, so it is redrawn with them.
        UpdateToolboxSprite(box);
        foreach (var (index, slot) in slots.Index())
        {
            // With 3 slots unlocked, indices 0 to 2 are open and 3 to 8 are shown as locked and
            // dimmed. This is the look alone; the refusal of tools is in the delegate set by
            // InitToolbox.
            var isOpen = index < GetUnlockedSlots(box);
            labels[index]
                .label?.SetText(
                    isOpen ? SlotLabel(index) : LocHelper.GetLocalizedMechanic("mech_toolbox_label_locked")
                );
            labels[index].label?.SetTextColor(isOpen ? MachineryStyle.LABEL_TEXT : MachineryStyle.BUTTON_TEXT_DISABLED);
            slot.SetBackgroundFadeSprite(
                SLOT_BG_ATLAS,
                SLOT_BG_SPRITE,
                opacity: isOpen ? 0.5f : 0.3f,
                lightness: isOpen ? 0.5f : 0.25f
            );
        }
        // Done once after the loop, when all the labels have their final text.
        window.Validate();
    }

    /// <summary>
    /// The new sprite appears only when all nine slots are open; at eight it is still the old one.
    /// </summary>
    public static void UpdateToolboxSprite(GameItem box) =>
        box.SetSpriteAndShape(Sheet.Tools2, GetUnlockedSlots(box) == TOOLBOX_MAX_SLOTS ? "toolbox_new" : "toolbox_old");
}
