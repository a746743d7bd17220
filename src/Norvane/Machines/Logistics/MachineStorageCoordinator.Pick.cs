/*
 * Runs the coordinator's input, one mode per call of HandleInput: key capture first, then picking,
 * and the hotkeys only when neither is active. The modes are held in pickingPreset and
 * capturingPreset, and starting one stops the other. Both take Escape from the window through
 * GuardEscape, and HandleInput has to keep being called afterwards for RestoreCloseOnEscapeIfDue
 * to hand it back. Changes to a preset are saved and the list is rebuilt, because its buttons show
 * which mode is on.
 */
namespace Norvane.Machines;

// Pick mode adds clicked containers to a preset; key capture binds the next key pressed. At most one runs at a time,
// and the Escape that ends either never closes the window or reaches the store screen.
public static partial class MachineStorageCoordinator
{
    private static Preset? pickingPreset;
    private static Preset? capturingPreset;
    /// <summary>
    /// The frame in which Escape ended a mode; -1 matches no frame.
    /// </summary>
    private static int consumedEscapeFrame = -1;
    /// <summary>
    /// The first frame in which the window may close on Escape again; a negative value means
    /// nothing is pending.
    /// </summary>
    private static int restoreCloseOnEscapeFrame;
    private static Key[]? keyboardKeys;

    /// <summary>Keys the store already answers to, or that a player types names with.</summary>
    private static readonly HashSet<int> refusedKeys = [27, 32, 13, 271, 9, 127, 111, 48, 256, 100, 103, 104, 290];

    public static bool IsBusy => pickingPreset is not null || capturingPreset is not null;

    /// <summary>The window died with its scene; so do its pick mode and key capture.</summary>
    public static void ResetState()
    {
        (openItem, presets, listHost, pickingPreset, capturingPreset) = (null, null, null, null, null);
        (consumedEscapeFrame, restoreCloseOnEscapeFrame) = (-1, -1);
    }

    /// <summary>
    /// The branches exclude each other, so a key that has just been bound does not also toggle its
    /// containers in the same call.
    /// </summary>
    public static void HandleInput()
    {
        RestoreCloseOnEscapeIfDue();
        if (capturingPreset is not null)
            HandleKeyCapture();
        else if (pickingPreset is not null)
            HandlePick();
        else
            HandleHotkeys();
    }

    public static bool ConsumedEscapeThisFrame() => consumedEscapeFrame == Time.Frame;

    /// <summary>
    /// Capture is stopped first because that clears the status line and schedules Escape's return;
    /// the guard and the prompt set afterwards override both.
    /// </summary>
    public static void StartPick(Preset preset)
    {
        StopCapture(clearStatus: true);
        pickingPreset = preset;
        GuardEscape(active: true);
        SetStatus(UI("ui_storage_coordinator_pick_start", preset.name), StatusKind.Info);
        RebuildList();
    }

    /// <summary>
    /// Does nothing when no pick is running, so StartCapture can call it unconditionally without
    /// wiping the status line.
    /// </summary>
    public static void StopPick()
    {
        if (pickingPreset is null)
            return;
        LeavePickMode();
        GuardEscape(active: false);
        SetStatus("", StatusKind.Info);
        RebuildList();
    }

    /// <summary>
    /// Ends picking without touching the list, status line or Escape, which lets ResetWindowState
    /// use it while the window closes. The item tooltip stays off if the pointer is over the store
    /// screen.
    /// </summary>
    public static void LeavePickMode()
    {
        pickingPreset = null;
        HidePickTooltip();
        if (!PlayerHand.IsOverStoreScreen)
            ItemTooltipHandler.current?.Enabled = true;
    }

    public static void HandlePick()
    {
        if (GameInput.GetKeyDown(Key.Escape))
        {
            consumedEscapeFrame = Time.Frame;
            StopPick();
            return;
        }
        if (GameInput.GetMouseButtonDown((int)MouseButton.Right))
        {
            StopPick();
            return;
        }
        // Switched off in each call while picking, so that the item's own tooltip does not compete
        // with the pick hint.
        ItemTooltipHandler.current?.Enabled = false;
        var hit = HoveredStoreItem();
        var (verdict, message) = PickVerdict(hit);
        ShowPickTooltip(message);
        // The hint above follows the pointer; only a left click on an item goes further.
        if (hit is null || !GameInput.GetMouseButtonDown((int)MouseButton.Left) || pickingPreset is not { } preset)
            return;
        if (!verdict)
        {
            SetStatus(message, StatusKind.Failure);
            PlayRefused();
            return;
        }
        var id = hit.GetUniqueID();
        preset.itemIds.Add(id);
        // The tabs the container shows at this moment are stored with its id, and TogglePresets
        // applies them when it opens the container.
        preset.SetTabs(id, hit.GetContentTabsSelection());
        SaveOpenPresets();
        // The mode stays on after a success, so the prompt is shown again and further containers
        // can be clicked.
        SetStatus(UI("ui_storage_coordinator_pick_start", preset.name), StatusKind.Success);
        PlayAccepted();
        RebuildList();
    }

    public static GameItem? HoveredStoreItem() =>
        PlayerHand.IsOverStoreScreen ? null : RenderHandler.RaycastElement<GameItem>(GameInput.mousePosition);

    /// <summary>
    /// Refuses empty space, the open coordinator itself, items whose content cannot be opened and
    /// ids already in the preset. An id of 0 counts as not yet assigned, so it is never taken for a
    /// duplicate.
    /// </summary>
    public static (bool Verdict, string Message) PickVerdict(GameItem? hit)
    {
        var presetName = pickingPreset?.name ?? "";
        if (hit is null)
            return (false, UI("ui_storage_coordinator_hint_idle", presetName));
        var name = hit.GetDisplayName(preferCustomName: true);
        if (hit == openItem || !CanOpenContent(hit))
            return (false, UI("ui_storage_coordinator_hint_cant_add", name, presetName));
        return pickingPreset?.itemIds.Contains(hit.uniqueId) == true && hit.uniqueId != 0
            ? (false, UI("ui_storage_coordinator_hint_already", name, presetName))
            : (true, UI("ui_storage_coordinator_hint_click_add", name, presetName));
    }

    public static void ShowPickTooltip(string message) => TooltipManager.InstanceOrNull?.SetAndShowTooltip(message);

    public static void HidePickTooltip() => TooltipManager.InstanceOrNull?.HideTooltip();

    public static void StartCapture(Preset preset)
    {
        StopPick();
        capturingPreset = preset;
        GuardEscape(active: true);
        SetStatus(UI("ui_storage_coordinator_capture_start", preset.name), StatusKind.Info);
        RebuildList();
    }

    public static void StopCapture(bool clearStatus)
    {
        if (capturingPreset is null)
            return;
        capturingPreset = null;
        GuardEscape(active: false);
        if (clearStatus)
            SetStatus("", StatusKind.Info);
        RebuildList();
    }

    public static void HandleKeyCapture()
    {
        if (!GameInput.anyKeyDown || capturingPreset is not { } preset)
            return;
        if (GameInput.GetKeyDown(Key.Escape))
        {
            consumedEscapeFrame = Time.Frame;
            StopCapture(clearStatus: true);
            return;
        }
        if (GameInput.GetMouseButtonDown((int)MouseButton.Right))
        {
            StopCapture(clearStatus: true);
            return;
        }
        // Find returns the first match in ascending order, so if keys 97 and 98 go down in the
        // same frame, 97 is bound. With no match it returns the enum's zero value, and capture
        // goes on waiting.
        var pressed = Array.Find(KeyboardKeys(), GameInput.GetKeyDown);
        if (pressed == Key.None)
            return;
        // A refused key leaves capture running, so the player can try another at once.
        if (refusedKeys.Contains((int)pressed))
        {
            SetStatus(UI("ui_storage_coordinator_key_refused", KeyName((int)pressed)), StatusKind.Failure);
            PlayRefused();
            return;
        }
        preset.keyCode = (int)pressed;
        SaveOpenPresets();
        PlayAccepted();
        // Comes after the key is set, because stopping rebuilds the list and the button then shows
        // the new key.
        StopCapture(clearStatus: true);
    }

    /// <summary>
    /// Built once and cached. Only values from 1 to 322 are kept, Distinct drops enum names that
    /// share a value, and the order decides which key wins in HandleKeyCapture.
    /// </summary>
    public static Key[] KeyboardKeys() =>
        keyboardKeys ??= [.. Enum.GetValues<Key>().Where(key => (int)key is > 0 and < 323).Distinct().Order()];

    public static void GuardEscape(bool active) => GuardEscape(Window(), active, ref restoreCloseOnEscapeFrame);

    public static void RestoreCloseOnEscapeIfDue() =>
        RestoreCloseOnEscapeIfDue(ref restoreCloseOnEscapeFrame, busy: IsBusy, Window);

    /// <summary>
    /// While a pick or a capture runs, Escape belongs to it rather than to the window. The window has it back only a
    /// frame later, so the Escape that ended the mode does not close the window as well. The hopper's window shares it.
    /// </summary>
    public static void GuardEscape(CustomUIWindow? window, bool active, ref int restoreFrame)
    {
        if (active)
        {
            window?.closeOnEscape = false;
            restoreFrame = -1;
        }
        else
        {
            // If a mode ends in frame 100, this stores 101: a check still in frame 100 returns
            // early, and the first one from 101 on restores the flag.
            restoreFrame = Time.Frame + 1;
        }
    }

    /// <summary>
    /// A due restore is dropped if a mode is running again, since the end of that mode schedules
    /// its own. The window is passed as a function so that it is looked up only when needed.
    /// </summary>
    public static void RestoreCloseOnEscapeIfDue(ref int restoreFrame, bool busy, Func<CustomUIWindow?> window)
    {
        if (restoreFrame < 0 || Time.Frame < restoreFrame)
            return;
        restoreFrame = -1;
        if (!busy)
            window()?.closeOnEscape = true;
    }
}
