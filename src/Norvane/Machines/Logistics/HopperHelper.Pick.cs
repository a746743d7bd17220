/*
 * Keeps the settings clipboard and the pick mode that fills an intake's filter list. StartPick
 * takes the intake from the open window and withholds Escape from that window; HandleInput then
 * reads the frame's keys and clicks, lets PickVerdict judge the hovered item and appends its
 * identifier. StopPick leaves the mode and redraws the window, while LeavePick does the leaving
 * alone. Handing Escape back is a separate step that can fall due after the mode has ended, so
 * HandleInput has to go on being called.
 */
namespace Norvane.Machines;

// Pick mode: while it is on, a click on goods anywhere in the store adds their kind to the intake's list. Escape
// ends it without closing the window, and the store screen does not see that Escape.
public static partial class HopperHelper
{
    public enum Pick
    {
        None = 0,
        Items = 1,
    }

    private static Pick picking;
    /// <summary>
    /// Set and cleared together with picking. Picks are written to this intake, taken from openItem
    /// when the mode starts.
    /// </summary>
    private static GameItem? pickingFor;
    private static int consumedEscapeFrame = -1;
    private static int restoreCloseOnEscapeFrame = -1;

    /// <summary>
    /// Needed because zero, false and an empty list are valid settings, so the clip fields alone
    /// can't show whether something was copied.
    /// </summary>
    private static bool hasClipboard;
    private static int clipOrder;
    private static int clipKeep;
    private static int clipMode;
    private static bool clipOnAdd;
    private static bool clipOnMove;
    private static List<string> clipList = [];

    public static bool IsBusy => picking != Pick.None;

    public static bool HasClipboard => hasClipboard;

    /// <summary>Everything but the link, for pasting onto another intake.</summary>
    public static void CopySettings(GameItem intake)
    {
        (clipOrder, clipKeep, clipMode) = (GetOrder(intake), GetKeep(intake), GetFilterMode(intake));
        (clipList, clipOnAdd, clipOnMove) = (GetFilterList(intake), IsOnAdd(intake), IsOnMove(intake));
        hasClipboard = true;
    }

    public static bool PasteSettings(GameItem intake)
    {
        if (!hasClipboard)
            return false;
        SetOrder(intake, clipOrder);
        SetKeep(intake, clipKeep);
        SetFilterMode(intake, clipMode);
        SetFilterList(intake, clipList);
        SetOnAdd(intake, clipOnAdd);
        SetOnMove(intake, clipOnMove);
        return true;
    }

    public static void StartPick(Pick what)
    {
        if (Window() is null)
            return;
        (picking, pickingFor) = (what, openItem);
        GuardEscape(active: true);
        RefreshLink();
        RebuildList();
    }

    public static void StopPick()
    {
        if (picking == Pick.None)
            return;
        LeavePick();
        RefreshLink();
        RebuildList();
    }

    public static void HandleInput()
    {
        // Must come before the early return below, since the restore can fall due once picking is
        // back to None.
        RestoreCloseOnEscapeIfDue();
        if (picking == Pick.None)
            return;
        if (pickingFor is null || pickingFor is GameItemElement element && element.IsDestroyed())
        {
            StopPick();
            return;
        }
        if (GameInput.GetKeyDown(Key.Escape))
        {
            // Noted before leaving the mode, so that ConsumedEscapeThisFrame stays true for the
            // rest of the frame although picking is already None.
            consumedEscapeFrame = Time.Frame;
            StopPick();
            return;
        }
        if (GameInput.GetMouseButtonDown((int)MouseButton.Right))
        {
            StopPick();
            return;
        }
        ItemTooltipHandler.current?.Enabled = false;
        var hit = HoveredStoreItem();
        var (verdict, message) = PickVerdict(hit);
        // Set before the click is looked at, so the hint or verdict also shows while the mouse
        // merely hovers.
        TooltipManager.InstanceOrNull?.SetAndShowTooltip(message);
        if (hit is null || !GameInput.GetMouseButtonDown((int)MouseButton.Left))
            return;
        if (!verdict)
        {
            NorvaneAudioPlayer.InstanceOrNull?.audioNegativeTwoBeep.Play();
            return;
        }
        // Writes the whole list back with the new kind at its end. The mode stays on, so several
        // kinds can be picked in a row.
        SetFilterList(pickingFor, [.. GetFilterList(pickingFor), hit.identifier]);
        NorvaneAudioPlayer.InstanceOrNull?.PlayUnMatched();
        RebuildList();
    }

    public static GameItem? HoveredStoreItem() => MachineStorageCoordinator.HoveredStoreItem();

    public static (bool Verdict, string Message) PickVerdict(GameItem? hit)
    {
        if (hit is null)
            return (false, PickHint());
        var name = hit.GetDisplayName(preferCustomName: true);
        if (IsHopper(hit) || !Owned(hit) || hit.identifier.Length == 0)
            return (false, Mechanic("mech_hopper_pick_cannot", name));
        // The item is known here to be an owned non-hopper with an identifier, so being listed
        // already is the last ground for refusal.
        if (pickingFor is not null && GetFilterList(pickingFor).Contains(hit.identifier))
            return (false, Mechanic("mech_hopper_pick_already", name));
        return (true, Mechanic("mech_hopper_pick_add", name));
    }

    /// <summary>While picking, Escape belongs to the pick mode, not to the window.</summary>
    public static void GuardEscape(bool active) =>
        MachineStorageCoordinator.GuardEscape(Window(), active, ref restoreCloseOnEscapeFrame);

    public static void RestoreCloseOnEscapeIfDue() =>
        MachineStorageCoordinator.RestoreCloseOnEscapeIfDue(
            ref restoreCloseOnEscapeFrame,
            busy: picking != Pick.None,
            Window
        );

    public static bool ConsumedEscapeThisFrame() => consumedEscapeFrame == Time.Frame;

    private static void TogglePick()
    {
        PlayClick();
        if (picking == Pick.Items)
            StopPick();
        else
            StartPick(Pick.Items);
    }

    /// <summary>
    /// Leaves the window's texts and list alone, because ResetWindowState calls it while the window
    /// is closing; StopPick adds the redraw.
    /// </summary>
    private static void LeavePick()
    {
        (picking, pickingFor) = (Pick.None, null);
        TooltipManager.InstanceOrNull?.HideTooltip();
        if (!PlayerHand.IsOverStoreScreen)
            ItemTooltipHandler.current?.Enabled = true;
        GuardEscape(active: false);
    }
}
