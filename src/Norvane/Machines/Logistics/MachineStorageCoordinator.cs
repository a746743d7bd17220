/*
 * Defines the coordinator item, stores its presets and opens or shuts their containers on a key
 * press. HandleHotkeys finds a coordinator in reach, reads its presets from the tag and passes
 * those whose key went down to TogglePresets, which matches the stored ids against the owned
 * items. LoadPresets and SavePresets are the only path between the tag and the Preset objects, so
 * an edit has no effect on the hotkeys until it is saved.
 */
using Newtonsoft.Json;

namespace Norvane.Machines;

/// <summary>
/// Opens and closes groups of containers with one key. Each preset names its containers by unique id and remembers
/// the tab each was left on. The presets are JSON in a tag of the coordinator, so they travel and save with it.
/// </summary>
public static partial class MachineStorageCoordinator
{
    public const string COORDINATOR_ID = "storage_coordinator";
    public const string STORAGE_COORDINATOR_TAG = "STORAGE_COORDINATOR_TAG";
    public const string STORAGE_COORDINATOR_PRESETS_STRING = "STORAGE_COORDINATOR_PRESETS_STRING";

    private const int OpenedStep = 24;

    /// <summary>
    /// The root object of the stored JSON. The field names here and in Preset and ItemTabs are the
    /// JSON keys, so renaming one would make existing presets lose that data.
    /// </summary>
    public sealed class PresetList
    {
        public List<Preset> presets = [];
    }

    public sealed class Preset
    {
        public string name = "";
        /// <summary>
        /// 0 means that no key is bound; HandleHotkeys skips such presets.
        /// </summary>
        public int keyCode;
        public List<int> itemIds = [];
        public List<ItemTabs> itemTabs = [];

        public string? GetTabs(int itemId) => itemTabs?.Find(entry => entry.itemId == itemId)?.tabs;

        /// <summary>
        /// Removing the old entry first keeps at most one per id. Null or empty tabs only remove.
        /// The list is created if it is null, which JSON can cause.
        /// </summary>
        public void SetTabs(int itemId, string? tabs)
        {
            itemTabs ??= [];
            itemTabs.RemoveAll(entry => entry.itemId == itemId);
            if (!string.IsNullOrEmpty(tabs))
                itemTabs.Add(new ItemTabs { itemId = itemId, tabs = tabs });
        }
    }

    public sealed class ItemTabs
    {
        public int itemId;
        public string tabs = "";
    }

    public static GameItem StorageCoordinator()
    {
        var coordinator = Recipe
            .Goods(COORDINATOR_ID, Sheet.Tools, COORDINATOR_ID, value: 400)
            .WithDescription()
            .Tagged(STORAGE_COORDINATOR_TAG)
            .Important()
            .OfTypes(TypeHelper.MACHINE)
            .With(AudioHelper.InitSmallMachine);
        // Keeps the coordinator out of backpacks at any depth; a null inventory is accepted.
        coordinator.mayInventoryAddItemFunc = (_, inventory) => inventory is null || !InsideABackpack(inventory);
        coordinator.mayActivateSlotItemFunc = (self, _, _) => GeneralHelper.IsItemOwned(self);
        coordinator.canActivateSlotItemFunc = (self, _, _) => GeneralHelper.IsItemOwned(self);
        coordinator.onActivateSlotItemFunc = (self, _, _) => OpenWindow(self);
        return coordinator;
    }

    /// <summary>
    /// Parses the tag anew and returns a fresh list, so changes to it are lost unless SavePresets
    /// is called. Missing or unreadable text gives an empty list, and the next save then overwrites
    /// what was there.
    /// </summary>
    public static List<Preset> LoadPresets(GameItem item)
    {
        var text = item.GetTagReadonly(STORAGE_COORDINATOR_PRESETS_STRING).valueString;
        if (string.IsNullOrEmpty(text))
            return [];
        try
        {
            return JsonConvert.DeserializeObject<PresetList>(text)?.presets ?? [];
        }
        catch (JsonException failure)
        {
            Debug.LogWarning("[StorageCoordinator] Could not read presets, starting empty: " + failure.Message);
            return [];
        }
    }

    public static void SavePresets(GameItem item, List<Preset> presets) =>
        item.SetTag(
            STORAGE_COORDINATOR_PRESETS_STRING,
            JsonConvert.SerializeObject(new PresetList { presets = presets }, Formatting.None)
        );

    /// <summary>
    /// Digit keys are shown as the bare digit, so the key seven above Digit0 reads "7" and not its
    /// enum name.
    /// </summary>
    public static string KeyName(int keyCode) =>
        keyCode switch
        {
            0 => LocHelper.GetLocalizedMechanic("mech_storage_coordinator_no_key"),
            >= (int)Key.Digit0 and <= (int)Key.Digit9 => $"{keyCode - (int)Key.Digit0}",
            _ => ((Key)keyCode).ToString(),
        };

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(STORAGE_COORDINATOR_TAG))
            return;
        var presets = LoadPresets(item);
        if (presets.Count == 0)
            builder.AddMechanic(ColorPalette.LightGray, "mech_storage_coordinator_no_presets");
        foreach (var preset in presets)
        {
            // A preset with one container has its own text, which takes no count; an empty one
            // uses the other with a count of 0.
            if (preset.itemIds.Count == 1)
                builder.AddMechanic(
                    ColorPalette.LightCyan,
                    "mech_storage_coordinator_preset_line_one",
                    preset.name,
                    KeyName(preset.keyCode)
                );
            else
                builder.AddMechanic(
                    ColorPalette.LightCyan,
                    "mech_storage_coordinator_preset_line",
                    preset.name,
                    KeyName(preset.keyCode),
                    preset.itemIds.Count
                );
        }
        builder.AddEmptyLine(14);
    }

    /// <summary>A coordinator works only while a window that shows it is open.</summary>
    public static GameItem? FindCoordinatorInReach() =>
        MapUIManager.InstanceOrNull is { isOutside: true }
            ? FindCoordinatorIn(NorvaneEntry.Instance.afterhourWindow)
            : WindowsHandler.current.visibleWindows.Select(FindCoordinatorIn).FirstOrDefault(found => found != null);

    public static GameItem? FindCoordinatorIn(GraphNodeStorage root) =>
        GraphUtils
            .FindAllChildrenType<GameItem>(root)
            .Find(item => item.IsTag(STORAGE_COORDINATOR_TAG) && GeneralHelper.IsItemOwned(item));

    /// <summary>
    /// The pattern also fails when the item or its content window is null, so after a true result
    /// contentWindow can be used without a check.
    /// </summary>
    public static bool CanOpenContent(GameItem? item) =>
        item?.contentWindow is { isLocked: false } && GeneralHelper.IsItemOwned(item);

    /// <summary>
    /// Items with id 0 are left out, as they cannot be told apart by id. If two items share an id,
    /// the later one wins.
    /// </summary>
    public static Dictionary<int, GameItem> OwnedItemsById()
    {
        var byId = new Dictionary<int, GameItem>();
        foreach (var item in PlayerStore.Instance.FindAllItem(isOwn: true).Where(item => item.uniqueId != 0))
            byId[item.uniqueId] = item;
        return byId;
    }

    public static void HandleHotkeys()
    {
        // Checked first, so that the search for a coordinator and the JSON parsing run only in
        // frames with a key press.
        if (!GameInput.anyKeyDown || DialogUIManager.InstanceOrNull?.IsChoice() == true)
            return;
        if (FindCoordinatorInReach() is not { } coordinator)
            return;
        var pressed = LoadPresets(coordinator)
            .Where(preset => preset.keyCode != 0 && GameInput.GetKeyDown((Key)preset.keyCode));
        // Presets that share a key are toggled as one set. If one is open and the other shut, the
        // press opens the shut one; handled separately, they would swap places.
        foreach (var group in pressed.GroupBy(preset => preset.keyCode))
            TogglePresets(group);
    }

    /// <summary>Opens whichever containers are shut; when all are open already, shuts them all.</summary>
    public static void TogglePresets(IEnumerable<Preset> presetGroup)
    {
        var byId = OwnedItemsById();
        var containers = new List<(GameItem Item, string? Tabs)>();
        foreach (var preset in presetGroup)
        {
            foreach (var id in preset.itemIds)
            {
                // A container named by several presets is taken once, with the tabs of the first
                // preset that names it. Ids that are not owned or cannot be opened are skipped.
                if (
                    byId.TryGetValue(id, out var item)
                    && CanOpenContent(item)
                    && !containers.Exists(c => c.Item == item)
                )
                    containers.Add((item, preset.GetTabs(id)));
            }
        }
        if (containers.Count == 0)
            return;
        // With two of three containers shut, the first press opens those two and the next shuts
        // all three.
        var closed = containers.FindAll(container => !container.Item.contentWindow!.IsVisible());
        if (closed.Count > 0)
        {
            foreach (var (opened, (item, tabs)) in closed.Index())
            {
                // Each further window is shifted so that they do not cover each other: offsets of
                // (0, 0), (24, -24), (48, -48) from the hand.
                var at = PlayerHand.Position + new Vector2(OpenedStep * opened, -OpenedStep * opened);
                ItemMouseDoubleClickHandler.current?.OpenContentAction(item, at);
                item.ApplyContentTabsSelection(tabs);
            }
            return;
        }
        foreach (var (item, _) in containers)
            item.CloseContentWindow();
        // One sound stands for the whole group, taken from the first container, with its opening
        // sound as the fallback.
        var first = containers[0].Item;
        AudioManager.InstanceOrNull?.TryPlayOne(first.soundContainerClose ?? first.soundContainerOpen);
    }

    /// <summary>
    /// Climbs from the inventory to the item that owns it, then to the inventory holding that item,
    /// until no owner is left. A box inside a backpack therefore counts as well.
    /// </summary>
    private static bool InsideABackpack(GameInventory inventory)
    {
        for (var owner = inventory.GetParentItem(); owner is not null; owner = owner.parentInventory?.GetParentItem())
        {
            if (owner.IsTag(ContainerHelper.BACKPACK_TAG))
                return true;
        }
        return false;
    }
}
