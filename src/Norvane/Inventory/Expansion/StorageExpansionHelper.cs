/*
 * Turns a bay's single grid into a strip of tabs and adds pages to it. A kit used on a bay passes
 * CanExpand and reaches Expand, which records the new count in the bay's tag and has AddTabs build
 * the pages; RestoreTabs builds them from that tag for a loaded bay. The tag counts only pages
 * beyond the first. The window's child tells the two states apart: a bare grid before the first
 * kit, a panel row holding the strip after it.
 */
namespace Norvane.Inventory;

/// <summary>
/// The kit that gives a storage bay more pages, as tabs. Only the number of pages and their names are saved, in the
/// bay's tags; the pages themselves are built again on loading.
/// </summary>
public static partial class StorageExpansionHelper
{
    public const string IDENTIFIER = "storage_bay_expansion_kit";
    public const string STORAGE_EXPANSION_KIT_TAG = "STORAGE_EXPANSION_KIT_TAG";
    public const string STORAGE_EXPANSION_TABS_INT = "STORAGE_EXPANSION_TABS_INT";
    public const int MAX_TABS = 5;
    public const int STORAGE_BAY_KIT_TABS = 2;
    public const int STORAGE_BAY_LARGE_KIT_TABS = 1;
    public const int KIT_VALUE = 1063;

    const int MaxExtraTabs = MAX_TABS - 1;
    /// <summary>
    /// GetTabs finds the strip by this role, so ConvertToTabs must give its panel the same one.
    /// </summary>
    const string PanelRole = "storage";

    public static GameItem CreateKit()
    {
        var kit = ItemDirectory.CreateEmptyItem(IDENTIFIER);
        kit.SetSpriteAndShape("Items/items_tool2", IDENTIFIER);
        kit.name = LocHelper.GetLocalizedItem("item_storage_bay_expansion_kit_name");
        kit.shortDescription = LocHelper.GetLocalizedItem("item_storage_bay_expansion_kit_desc");
        kit.unitValue = KIT_VALUE;
        kit.EnableTag(STORAGE_EXPANSION_KIT_TAG);
        kit.SetGameItemType("TOOL");
        AudioHelper.InitSolidMetal(kit);

        kit.maySelectSlotItemFunc = kit.canSelectSlotItemFunc = (self, _, _) => GeneralHelper.IsItemOwned(self);
        kit.mayThisTargetItemFunc = kit.canThisTargetItemFunc = (self, bay) =>
            bay is not null && GeneralHelper.IsItemOwned(self) && GeneralHelper.IsItemOwned(bay) && CanExpand(bay);
        kit.onThisTargetItemFunc = (self, bay) => Expand(bay, self);
        return kit;
    }

    /// <summary>The tabs that one kit adds to this kind of bay; 0 for anything that is not a bay.</summary>
    public static int GetKitTabs(GameItem? bay) =>
        bay?.identifier switch
        {
            "storage_bay" or "storage_bay_gun" or "storage_bay_chem" => STORAGE_BAY_KIT_TABS,
            "storage_bay_large" => STORAGE_BAY_LARGE_KIT_TABS,
            _ => 0,
        };

    public static int GetExtraTabs(GameItem? bay) =>
        bay?.IsTag(STORAGE_EXPANSION_TABS_INT) == true ? bay.GetTagInt(STORAGE_EXPANSION_TABS_INT) : 0;

    /// <summary>
    /// An unexpanded bay must still hold its bare grid, and one with 1 to 3 extra tabs must already
    /// have its strip. At 4 extra the bay is full: two kits fill a bay that gains 2 tabs from each,
    /// four kits a large one.
    /// </summary>
    public static bool CanExpand(GameItem? bay) =>
        GetKitTabs(bay) != 0
        && GetExtraTabs(bay) switch
        {
            0 => HasSinglePage(bay),
            < MaxExtraTabs => GetTabs(bay) is not null,
            _ => false,
        };

    public static void Expand(GameItem? bay, GameItem kit)
    {
        if (bay is null || !CanExpand(bay))
            return;

        var extra = GetExtraTabs(bay);
        // The last kit may add less than its full number: with 3 extra tabs and a kit worth 2,
        // Min(2, 4 - 3) adds 1.
        var added = Math.Min(GetKitTabs(bay), MaxExtraTabs - extra);
        bay.ModifyTag(STORAGE_EXPANSION_TABS_INT, tag => tag.Enable().SetInt(extra + added));
        AddTabs(bay, added);
        // The kit is used up, so its value passes to the bay before it is destroyed.
        bay.unitValue += kit.unitValue;
        kit.Destroy();
        NorvaneAudioPlayer.InstanceOrNull?.ratchet.Play();
    }

    /// <summary>Must run before a loaded bay's contents are placed, since a save counts inventories to address them.</summary>
    public static void RestoreTabs(GameItem item)
    {
        var extra = Math.Min(GetExtraTabs(item), MaxExtraTabs);
        // The check for a bare grid keeps a second call from adding the same pages again.
        if (extra > 0 && GetKitTabs(item) != 0 && HasSinglePage(item))
            AddTabs(item, extra);
        InitTabNames(item);
    }

    /// <summary>
    /// Null at any step of the way, so a bay whose window still holds its bare grid has no strip.
    /// </summary>
    public static MachineryTabs? GetTabs(GameItem? bay) =>
        (bay?.contentWindow?.childElement as MachineryPanelRow)?.GetPanel(PanelRole)?.content as MachineryTabs;

    /// <summary>Adds pages as large as the first one, which admit what it admits.</summary>
    public static void AddTabs(GameItem bay, int count)
    {
        var tabs = GetTabs(bay) ?? ConvertToTabs(bay.contentWindow);
        // The first page is the pattern for the new ones; without a grid in an intake there, no
        // page is added.
        if (tabs?.GetPage(0) is not MachineryIntake { content: GameGridInventory first })
            return;

        for (var i = 0; i < count; i++)
        {
            var page = new GameGridInventory(
                first.inventoryShape.width,
                first.inventoryShape.height
            ).SetMachineryStyle();
            page.mayInventoryAddItemFunc = first.mayInventoryAddItemFunc;
            AddTab(tabs, page);
        }
        // Runs after the loop, so that the captions cover the new pages and a strip made just now
        // gets its rename handler.
        InitTabNames(bay);
        LayOutWindow(bay);
    }

    /// <summary>
    /// The count is read before the tab is added, so it is the new tab's own index: the first gets
    /// index 0 and is numbered 1.
    /// </summary>
    public static void AddTab(MachineryTabs tabs, GameGridInventory grid) =>
        tabs.AddTab(DefaultTabName(tabs.count), MachineHelper.WrapInIntake(grid, styleInventories: true));

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        // The first page is not in the tag, hence the 1 added: 2 extra tabs read as 3 of 5.
        if (GetKitTabs(item) != 0)
            builder.AddLine(
                LocHelper.GetLocalizedMechanic("mech_storage_bay_tabs", GetExtraTabs(item) + 1, MAX_TABS),
                color: ColorPalette.LightCyan
            );
    }

    static bool HasSinglePage(GameItem? bay) => bay?.contentWindow?.childElement is GameGridInventory;

    /// <summary>Makes the window's grid, with everything in it, the first tab of a new strip.</summary>
    static MachineryTabs? ConvertToTabs(PixelWindow? window)
    {
        if (window?.childElement is not GameGridInventory grid)
            return null;
        // The grid is taken out of the window before the strip receives it, and the row that holds
        // the strip then takes its place as the window's child.
        window.Detach(grid);
        var tabs = new MachineryTabs();
        AddTab(tabs, grid);
        var panel = MachineHelper.Panel(
            LocHelper.GetLocalizedMechanic("type_storage"),
            tabs,
            PanelRole,
            styleInventories: true
        );
        window.Attach(new MachineryPanelRow(panel));
        return tabs;
    }

    static void LayOutWindow(GameItem bay)
    {
        (bay.contentWindow?.childElement as MachineryPanelRow)?.Validate();
        bay.contentWindow?.Validate();
    }
}
