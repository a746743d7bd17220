/*
 * Builds machine windows out of panels and finds a machine's inventories again through those
 * windows. Inventories are wrapped in an intake frame on their way into a panel, and the panels
 * stand in a row inside the window. A machine is not asked for its slots directly: they are looked
 * up by index in the window's content, so a machine without a window has none. The note slot, the
 * notes that fit it and the last step of an upgrade are handled here as well.
 */
using System.Diagnostics.CodeAnalysis;

namespace Norvane.Machines;

/// <summary>
/// The pieces that store machines are built from. By convention a machine's storage 0 is its battery slot and
/// storage 1 its module bay.
/// </summary>
public static partial class MachineHelper
{
    /// <summary>
    /// LoadUpgrade restores the bay's size only for machines with this tag.
    /// </summary>
    public const string STANDARD_MACHINE_TAG = "STANDARD_MACHINE_TAG";
    public const string MACHINE_RECHARGABLE_TAG = "MACHINE_RECHARGABLE_TAG";
    public const string POWERED = "POWERED";
    public const string MANUAL_TAG = "MACHINE_MANUAL_TAG";
    public const float MANUAL_TOOLTIP_WIDTH_MULT = 2;

    /// <summary>
    /// The slot's rule, the factory for manuals and the test for them all go by this id, so they
    /// have to change together.
    /// </summary>
    private const string NoteId = "postit";

    public static PixelWindow CreateMachineryWindow(bool canMove, params MachineryPanel[] panels) =>
        CreateMachineryWindow(canMove, displayOrder: null, panels);

    public static PixelWindow CreateMachineryWindow(
        bool canMove,
        int[]? displayOrder,
        params MachineryPanel[] panels
    ) =>
        new WindowPlan(canMove).Around(
            new MachineryPanelRow(panels).SetDisplayOrder(displayOrder),
            WindowStyle.Machinery
        );

    public static MachineryPanel Panel(
        string? label,
        PixelElement? content,
        string? role,
        bool styleInventories = true
    ) => new(label, WrapInIntake(content, styleInventories), role);

    public static MachineryPanel IconPanel(Sprite icon, PixelElement? content, string? role) =>
        new(icon, WrapInIntake(content), role);

    public static MachineryPanel PowerPanel(GameSlotInventory batterySlot) =>
        IconPanel(MachineryStyle.IconPower, batterySlot, "power");

    public static MachineryPanel NotePanel(GameSlotInventory noteSlot) =>
        IconPanel(MachineryStyle.IconNote, noteSlot, "note");

    /// <summary>
    /// Inventories and grids get the frame; other content, null included, passes through as it is.
    /// </summary>
    [return: NotNullIfNotNull(nameof(content))]
    public static PixelElement? WrapInIntake(PixelElement? content, bool styleInventories = true) =>
        content is GameInventory or GridPixelElement
            ? new MachineryIntake(content, vents: true, styleInventories)
            : content;

    /// <summary>
    /// Null when there is no machine or window, the content is of another kind, or the index finds
    /// no storage. In an older window the index is the column and the row is 1, under the titles:
    /// index 1 reads column 1, row 1. The height check makes sure that row exists.
    /// </summary>
    public static GraphNodeStorage? GetBodyStorage(GameItem? machine, int index) =>
        machine?.contentWindow?.childElement switch
        {
            MachineryPanelRow row => row.GetStorage(index),
            // The older windows have a line of titles with the inventories under them.
            GridPixelElement { gridHeight: > 1 } grid when index >= 0 && index < grid.gridWidth => grid.GetElement(
                index,
                1
            ) as GraphNodeStorage,
            _ => null,
        };

    public static GameInventory? GetSlot(GameItem? machine, int index) =>
        GetBodyStorage(machine, index) as GameInventory;

    public static void SetupManualSlot(GameSlotInventory manualSlot)
    {
        // Goes by id alone, so a plain note fits as well as a made manual, and ownership is not
        // asked.
        manualSlot.mayInventoryAddItemFunc = (item, _) => item.IsID(NoteId);
        manualSlot.SetBackgroundFadeSprite(Sheet.Tools, "postit", 0.5f, 0.5f);
    }

    /// <summary>
    /// A machine's instructions: those made as such, and any note lying in a machine, as the water machines' are.
    /// </summary>
    public static bool IsManual(GameItem item) =>
        item.IsTag(MANUAL_TAG)
        || item.IsID(NoteId)
            && item.parentInventory?.GetParentItem() is { } machine
            && machine.IsGameItemType(TypeHelper.MACHINE);

    /// <summary>
    /// Made from the note item, so it fits a manual slot; the tag lets IsManual know it outside a
    /// machine too. Its value is set to 0, so it adds no worth of its own.
    /// </summary>
    public static GameItem CreateManual(string nameLocKey, string flavorLocKey) =>
        DirectoryMaster
            .Item(NoteId, isOwned: true)
            .SetName(LocHelper.GetLocalizedItem(nameLocKey))
            .WithFlavour(flavorLocKey)
            .OfTypes("DOCUMENT")
            .Important()
            .Tagged(MANUAL_TAG)
            .SetValue(0);

    /// <summary>The end of most upgrades: the material's worth passes into the machine.</summary>
    public static void BuildIn(GameItem machine, GameItem material)
    {
        // The worth is read before the material is handed over to be consumed, after which the
        // item can no longer be counted on.
        machine.unitValue += material.unitValue;
        StartingPerkContent.ConsumeUpgradeMaterial(material);
        MachineSounds.Ratchet();
    }
}
