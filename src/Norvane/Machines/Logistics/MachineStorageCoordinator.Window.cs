/*
 * Builds the coordinator's window and handles the edits made in it. OpenWindow loads the presets
 * into static fields, lays out the frame and calls RebuildList, which fills the scroll area with a
 * header and a grid of chips per preset. Handlers change the shared Preset objects, call
 * SaveOpenPresets and, except while a name is typed, rebuild the list. ResetWindowState runs on
 * closing and clears the shared fields, so null there means that no window is open. The helpers at
 * the end measure and fix element sizes.
 */
namespace Norvane.Machines;

// The coordinator's window: its presets, each with a name, a key and the containers it opens. Every edit is saved
// into the coordinator at once.
public static partial class MachineStorageCoordinator
{
    public enum StatusKind
    {
        Info = 0,
        Success = 1,
        Failure = 2,
    }

    public const string WINDOW_ID = "storage_coordinator";
    public const float WINDOW_WIDTH = 760;
    public const float WINDOW_HEIGHT = 440;
    public const float LIST_HEIGHT = 300;
    public const float NAME_FIELD_WIDTH = 180;
    public const float ROW_BUTTON_WIDTH_FACTOR = 1.5f;
    public const string STATUS_LABEL_ID = "status";
    public const string NEW_PRESET_BUTTON_ID = "new_preset";
    /// <summary>
    /// Used when the name field reports no natural height.
    /// </summary>
    public const float INPUT_FALLBACK_HEIGHT = 32;
    public const float STATUS_FALLBACK_HEIGHT = 24;
    public const float PRESET_SPACING = 14;
    public const int CHIP_COLUMNS = 4;
    /// <summary>
    /// Four chips of 170 take 680 of the window's width of 760, leaving 80 for gaps and edges.
    /// </summary>
    public const float CHIP_WIDTH = 170;
    public const float CHIP_HEIGHT = 124;
    public const float ICON_SIZE = 48;
    public const float CHIP_PADDING = 4;

    private static GameItem? openItem;
    /// <summary>
    /// A working copy read from the item's tag on opening. A change here reaches the hotkeys and
    /// the tooltip only through SaveOpenPresets, because both read the tag again.
    /// </summary>
    private static List<Preset>? presets;
    /// <summary>
    /// The scroll area's content node, which outlives the rebuilds; only its children are replaced.
    /// </summary>
    private static Node? listHost;

    /// <summary>The open coordinator's presets, as the window edits them.</summary>
    public static IReadOnlyList<Preset>? OpenPresets => presets;

    /// <summary>
    /// Returns null for a window that is no longer alive, so callers need only a null check.
    /// </summary>
    public static CustomUIWindow? Window() =>
        CustomUIManager.InstanceOrNull?.GetWindow(WINDOW_ID) is { IsAlive: true } window ? window : null;

    /// <summary>
    /// Works as a toggle: activating the coordinator whose window is open closes it, while
    /// activating a different one replaces the window in the same place.
    /// </summary>
    public static void OpenWindow(GameItem item)
    {
        if (CustomUIManager.InstanceOrNull is not { } kit)
        {
            Debug.LogError("[StorageCoordinator] No CustomUIManager, cannot open the window");
            return;
        }
        Vector2? place = null;
        if (Window() is { } open)
        {
            if (openItem == item)
            {
                open.Close();
                return;
            }
            // Read before closing, while the old window still has its position.
            place = open.Rect!.AnchoredPosition;
            // Must come before the fields are assigned below, because the close handler,
            // ResetWindowState, sets the same fields to null.
            open.Close();
        }
        (openItem, presets, listHost, pickingPreset, capturingPreset) = (item, LoadPresets(item), null, null, null);
        var builder = kit.CreateWindow(WINDOW_ID, UI("ui_storage_coordinator_title"), CustomUIManager.LAYER_PAPER)
            .SetSize(WINDOW_WIDTH, WINDOW_HEIGHT)
            .SetDraggable(true)
            .SetCloseOnEscape()
            .OnClose(ResetWindowState)
            .BeginRow(4, Alignment.MiddleLeft)
            .AddLabel(LocHelper.GetLocalizedItem("item_storage_coordinator_desc"))
            .AddFlexibleSpace()
            .AddButton(UI("ui_storage_coordinator_new_preset"), AddPreset, NEW_PRESET_BUTTON_ID)
            .WithTooltip(UI("ui_storage_coordinator_new_preset_tooltip"));
        WidenButton(builder.Last, 1.4f);
        builder.Last?.SetPreferredSize(-1, INPUT_FALLBACK_HEIGHT);
        // The letter gives the label a line to measure. The text is then cleared and the height
        // pinned, so the list below does not jump when a status appears.
        builder.End().AddLabel("A", STATUS_LABEL_ID);
        var status = builder.Last;
        var line = NaturalHeight(status, STATUS_FALLBACK_HEIGHT);
        status?.SetText("");
        PinMinHeight(status, line);
        builder.BeginScroll(LIST_HEIGHT);
        // Has to be read between BeginScroll and End, while the scroll area is the current parent.
        listHost = builder.CurrentParent;
        builder.End();
        if (place is { } position)
            builder.SetPosition(position);
        else
            builder.Center();
        builder.Show();
        AudioManager.InstanceOrNull?.Play(item.soundContainerOpen ?? AudioHelper.OPEN_MACHINE);
        RebuildList();
    }

    /// <summary>
    /// The sound and the pick clean-up depend on openItem and pickingPreset, so both come before
    /// the fields are cleared. Dropping the pending restore frame keeps it from acting on a window
    /// opened later.
    /// </summary>
    public static void ResetWindowState()
    {
        if (openItem is not null)
            AudioManager.InstanceOrNull?.Play(openItem.soundContainerClose ?? AudioHelper.CLOSE_MACHINE);
        if (pickingPreset is not null)
            LeavePickMode();
        (pickingPreset, capturingPreset, presets, listHost, openItem) = (null, null, null, null, null);
        restoreCloseOnEscapeFrame = -1;
    }

    /// <summary>
    /// Returns quietly when the window, its list node or the presets are gone, so mode changes and
    /// edits may call it at any time.
    /// </summary>
    public static void RebuildList()
    {
        if (Window() is not { } window || listHost is not { IsDestroyed: false } || presets is null)
            return;
        FillList(window);
        CustomUIBuilder.RebuildLayout(window.Rect);
    }

    /// <summary>
    /// Replaces the whole list instead of updating rows. RebuildList has already checked that
    /// listHost and presets are set, and calling this without that check would fail on null.
    /// </summary>
    public static void FillList(CustomUIWindow window)
    {
        listHost!.DestroyChildren();
        var list = CustomUIManager.Instance.BuildInto(listHost)!;
        if (presets!.Count == 0)
        {
            list.AddLabel(UI("ui_storage_coordinator_empty"));
            return;
        }
        // Looked up once and shared by the presets below, as it searches the store's items.
        var byId = OwnedItemsById();
        foreach (var (index, preset) in presets.Index())
        {
            // Space goes between presets only: three presets get two gaps of 14.
            if (index > 0)
                list.AddSpace(PRESET_SPACING);
            list.BeginColumn(4);
            AddPresetHeader(list, window, preset);
            if (preset.itemIds.Count > 0)
                AddPresetChips(list, preset, byId);
            list.End();
        }
    }

    private static void AddPresetHeader(CustomUIBuilder list, CustomUIWindow window, Preset preset)
    {
        list.BeginRow(6, Alignment.MiddleLeft)
            .AddInput(UI("ui_storage_coordinator_name_field"), preset.name, onTyping: text => Rename(preset, text));
        PinWidth(list.Last, NAME_FIELD_WIDTH);
        // The name field's measured height sets the size of the other controls in the row, so they
        // line up.
        var height = NaturalHeight(list.Last, INPUT_FALLBACK_HEIGHT);
        // The button for new presets was given the fallback height on opening; it takes the
        // measured one as soon as a preset is drawn.
        window.Get(NEW_PRESET_BUTTON_ID)?.SetPreferredSize(-1, height);
        var picking = pickingPreset == preset;
        list.AddButton(UI(picking ? "ui_storage_coordinator_stop" : "ui_storage_coordinator_add"), () =>
                TogglePick(preset)
            )
            .WithTooltip(UI("ui_storage_coordinator_add_tooltip"));
        RowButton(list.Last, height);
        // The caption depends on the mode, which is why starting or stopping a capture has to
        // rebuild the list.
        var capturing = capturingPreset == preset;
        list.AddButton(capturing ? UI("ui_storage_coordinator_press_key") : KeyName(preset.keyCode), () =>
                ToggleCapture(preset)
            )
            .WithTooltip(UI("ui_storage_coordinator_key_tooltip"));
        RowButton(list.Last, height);
        list.AddFlexibleSpace()
            .AddCloseButton(() => RemovePreset(preset))
            .WithTooltip(UI("ui_storage_coordinator_delete_tooltip"));
        FitHeightKeepAspect(list.Last, height);
        list.End();
    }

    private static void AddPresetChips(CustomUIBuilder list, Preset preset, Dictionary<int, GameItem> byId)
    {
        list.BeginGrid(CHIP_COLUMNS, CHIP_WIDTH, CHIP_HEIGHT, CHIP_PADDING);
        foreach (var id in preset.itemIds.ToList())
        {
            // An id that is not among the owned items stays in the preset and gets a chip with no
            // sprite, which can still be clicked to remove it.
            if (byId.TryGetValue(id, out var item))
            {
                var name = item.GetDisplayName(preferCustomName: true);
                var sprite =
                    item is GameItemElement ? RenderHandler.LoadFromAtlas(item.spriteAtlasPath, item.spritePath) : null;
                AddChip(list, sprite, name, UI("ui_storage_coordinator_chip_tooltip", name), () =>
                    RemoveItem(preset, id)
                );
            }
            else
            {
                AddChip(
                    list,
                    null,
                    UI("ui_storage_coordinator_missing"),
                    UI("ui_storage_coordinator_missing_tooltip"),
                    () => RemoveItem(preset, id)
                );
            }
        }
        list.End();
    }

    public static void AddChip(
        CustomUIBuilder builder,
        Sprite? sprite,
        string itemName,
        string tooltip,
        Action onClick
    ) => AddPlateChip(builder, sprite, itemName, tooltip, onClick, ICON_SIZE);

    /// <summary>
    /// The number in the name is the count plus one, so after two presets the next is 3. Names may
    /// repeat after a deletion; presets are told apart by object, not by name.
    /// </summary>
    public static void AddPreset()
    {
        if (presets is null)
            return;
        presets.Add(new Preset { name = UI("ui_storage_coordinator_default_name", presets.Count + 1) });
        SaveOpenPresets();
        RebuildList();
    }

    public static void RemovePreset(Preset preset)
    {
        if (presets is null)
            return;
        // A mode running on this preset ends first, so that it cannot go on editing a preset that
        // is no longer in the list.
        if (pickingPreset == preset)
            StopPick();
        if (capturingPreset == preset)
            StopCapture(clearStatus: true);
        presets.Remove(preset);
        SaveOpenPresets();
        RebuildList();
    }

    public static void RemoveItem(Preset preset, int itemId)
    {
        preset.itemIds.Remove(itemId);
        // Passing null deletes the remembered tabs, so no entry is left behind for an id the
        // preset no longer holds.
        preset.SetTabs(itemId, null);
        SaveOpenPresets();
        RebuildList();
    }

    public static void SaveOpenPresets()
    {
        if (openItem is not null && presets is not null)
            SavePresets(openItem, presets);
    }

    /// <summary>
    /// Success and failure wrap the text in a colour tag, while Info shows it as it is. Without an
    /// open window the message is dropped.
    /// </summary>
    public static void SetStatus(string text, StatusKind kind)
    {
        var shown = kind switch
        {
            StatusKind.Success => RenderHandler.ApplyRichTextColorTag(text, ColorPalette.LightGreen),
            StatusKind.Failure => RenderHandler.ApplyRichTextColorTag(text, ColorPalette.LightRed),
            _ => text,
        };
        Window()?.Get(STATUS_LABEL_ID)?.SetText(shown);
    }

    public static void PlayAccepted() => NorvaneAudioPlayer.InstanceOrNull?.PlayUnMatched();

    public static void PlayRefused() => NorvaneAudioPlayer.InstanceOrNull?.audioNegativeTwoBeep.Play();

    /// <summary>A blank name keeps the old one.</summary>
    private static void Rename(Preset preset, string text)
    {
        if (!string.IsNullOrWhiteSpace(text))
            preset.name = text.Trim();
        // The list is not rebuilt here, since that would destroy the field the player is typing
        // in.
        SaveOpenPresets();
    }

    private static void TogglePick(Preset preset)
    {
        if (pickingPreset == preset)
            StopPick();
        else
            StartPick(preset);
    }

    private static void ToggleCapture(Preset preset)
    {
        if (capturingPreset == preset)
            StopCapture(clearStatus: true);
        else
            StartCapture(preset);
    }

    private static void RowButton(CustomUIElement? button, float height)
    {
        button?.SetPreferredSize(-1, height);
        WidenButton(button, ROW_BUTTON_WIDTH_FACTOR);
    }

    /// <summary>
    /// The layout is rebuilt first so that the measurement is current. A preferred width of 100
    /// with a factor of 1.5 becomes 150; the minimum width serves when there is no preferred one,
    /// and with neither the element is left alone.
    /// </summary>
    public static void WidenButton(CustomUIElement? element, float factor)
    {
        if (element?.Rect is not { } node)
            return;
        Layout.Rebuild(node);
        var size = Layout.SizeOf(node, Axis.Horizontal);
        var width = size.Preferred > 0 ? size.Preferred : size.Min;
        if (width > 0)
            node.GetOrAdd<LayoutSize>().PreferredWidth = factor * width;
    }

    /// <summary>
    /// Measures after a layout rebuild and uses the fallback when the element is missing or its
    /// preferred height is not positive.
    /// </summary>
    public static float NaturalHeight(CustomUIElement? element, float fallback)
    {
        if (element?.Rect is not { } node)
            return fallback;
        Layout.Rebuild(node);
        var height = Layout.SizeOf(node, Axis.Vertical).Preferred;
        return height > 0 ? height : fallback;
    }

    /// <summary>
    /// Sets a lower bound only, so a longer text can still make the element taller.
    /// </summary>
    public static void PinMinHeight(CustomUIElement? element, float height)
    {
        if (element?.Rect is { } node && height > 0)
            node.GetOrAdd<LayoutSize>().MinHeight = height;
    }

    /// <summary>
    /// Equal minimum and preferred widths with no flexible share keep the layout from stretching
    /// the element.
    /// </summary>
    public static void PinWidth(CustomUIElement? element, float width)
    {
        if (element?.Rect is not { } node)
            return;
        var size = node.GetOrAdd<LayoutSize>();
        (size.MinWidth, size.PreferredWidth, size.FlexibleWidth) = (width, width, 0);
    }

    /// <summary>
    /// An element of 40 by 20 has an aspect of 2, so a height of 32 gives it a width of 64. If
    /// either side is still zero, it is treated as square.
    /// </summary>
    public static void FitHeightKeepAspect(CustomUIElement? element, float height)
    {
        if (element?.Rect is not { } node)
            return;
        var aspect = node.Width > 0 && node.Height > 0 ? node.Width / node.Height : 1;
        element.SetPreferredSize(aspect * height, height);
        element.image?.PreserveAspect = true;
    }

    private static string UI(string key, params object?[] arguments) => LocHelper.GetLocalizedUI(key, arguments);
}
