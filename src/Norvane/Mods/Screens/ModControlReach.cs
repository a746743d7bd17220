using Norvane.Engine.Drawing;
using Norvane.Engine.Interaction;

namespace Norvane.Mods;

/// <summary>
/// The title's Mods button, the buttons of its notice of mods left off, and the mod screen's Enable and close buttons
/// must take the player's pointer, not merely be there. A press of the player's on one of them that something a mod's
/// code made takes instead, or that passes the control by, and a click on the Mods button that opens nothing, is the
/// player kept from it: twice in a row, and the mod that made what took it, or whose code ran in the click, is turned
/// off for the next start.
/// </summary>
public static class ModControlReach
{
    // A mod's window may lie over the button for a moment and go at the first press on it; a second press in the same
    // place finding it still there is no accident.
    const int PressesBeforeNoting = 2;

    static bool noted;
    static int missed;
    static ModManifest? missedFor;

    // The control a press of the player's went down on, until it comes up: what a mod's code opens or shows as the
    // press goes down (a window of the game's own, say) would take the click that was the control's.
    static Node? pressedOn;

    internal static void ResetProcessState()
    {
        (noted, missed, missedFor, pressedOn) = (false, 0, null, null);
        (clickAwaited, framesAwaited, ranInClick, lastMissedInClick) = (null, 0, null, false);
    }

    /// <summary>
    /// The player stops the game from outside it right after a press of theirs was kept from one of these controls:
    /// that was the player kept from it, as a second press would have shown. Answers whether it was so.
    /// </summary>
    internal static bool KeptFromPlayerAsTheGameEnds()
    {
        if (noted || missed == 0)
            return false;
        noted = true;
        Debug.LogWarning(
            "[ModLoader] The game was closed from outside it after a press of the player's was kept from it."
        );
        ModStartWatch.ScreenKeptFromPlayer(by: missedFor);
        return true;
    }

    /// <summary>From the mods' start on, every press of the player's is looked at before anything hears of it.</summary>
    internal static void Watch()
    {
        Pointer.Pressing -= Pressing;
        Pointer.Pressing += Pressing;
        Pointer.PassOver(PassesOver);
    }

    // While the mod screen, or the title's notice of mods left off, is up, the pointer goes through whatever a mod's
    // code made or showed over it: every row, list and button of it stays the player's, not only those watched here.
    // A window of the game's that a mod's code happened to build, and that the game has shown again since for the
    // player (a question the player's own click brings back), is the game's.
    static bool PassesOver(Graphic graphic)
    {
        if (!ModLoader.ModCodeRan)
            return false;
        if (pressedOn is not null)
        {
            if (!Input.IsHeld(MouseButton.Left) && !Input.WasReleased(MouseButton.Left))
                pressedOn = null;
            else if (MadeOrShownByMod(graphic))
                return true;
        }
        if (ModScreenUp() is not { } screen)
            return false;
        var made = graphic.MadeBy is ModManifest;
        for (var node = graphic.Node; node is not null; node = node.Parent)
        {
            if (node == screen || node is { ShownAgain: true, ShownBy: not ModManifest, MadeBy: ModManifest })
                return false;
            made = made || MadeByMod(node) is not null;
        }
        return made;
    }

    static bool MadeOrShownByMod(Graphic graphic)
    {
        if (graphic.MadeBy is ModManifest)
            return true;
        for (var node = graphic.Node; node is not null; node = node.Parent)
            if (MadeByMod(node) is not null)
                return true;
        return false;
    }

    static Node? ModScreenUp() =>
        ModUIManager.InstanceOrNull is { panel: { ActiveInHierarchy: true } panel } ? panel
        : ModStartNotice.Shown is { } notice ? notice
        : null;

    static void Pressing(PointerEvent press)
    {
        if (
            noted
            || press.Button != MouseButton.Left
            || !ModLoader.ModCodeRan
            || !PortMods.Enabled
            || ControlAt(Pointer.Position) is not var (control, name)
        )
            return;
        if (Reaches(press.Target, Pointer.Position, control, out var maker))
        {
            // A press that reaches the button after a click on it opened nothing is the player trying again.
            if (!lastMissedInClick)
                missed = 0;
            pressedOn = control;
            return;
        }
        Missed(
            maker,
            maker is null
                ? $"[ModLoader] {name} does not take the player's pointer."
                : $"[ModLoader] {name} is covered by what {ModLoader.LogLabel(maker)}'s code made."
        );
    }

    static void Missed(ModManifest? maker, string warning, bool inClick = false)
    {
        (missedFor, lastMissedInClick) = (maker, inClick);
        if (++missed < PressesBeforeNoting)
            return;
        noted = true;
        Debug.LogWarning(warning);
        ModStartWatch.ScreenKeptFromPlayer(by: maker);
    }

    // A click of the player's that reaches the title's Mods button and opens nothing (its handler patched away, say) is
    // the player kept from the mod screen as surely as a press that never reached it: whose code ran inside the click
    // is what kept it.
    static Node? clickAwaited;
    static int framesAwaited;
    static ModManifest? ranInClick;
    static bool lastMissedInClick;

    /// <summary>A mod's code is entered on the frame's thread: inside the player's click on the Mods button, it is noted.</summary>
    internal static void Entered(ModManifest manifest)
    {
        if (
            Pointer.Clicking is { } clicking
            && Menu.MainMenuUIController.InstanceOrNull?.moddingButton is { } button
            && (Holds(button, clicking) || Holds(clicking, button))
        )
            ranInClick ??= manifest;
    }

    /// <summary>Once a frame: whether the player's last click on the Mods button opened what it opens.</summary>
    internal static void WatchClicks()
    {
        if (noted || !ModLoader.ModCodeRan || !PortMods.Enabled)
            return;
        if (
            pressedOn is { } control
            && control == Menu.MainMenuUIController.InstanceOrNull?.moddingButton
            && Input.WasReleased(MouseButton.Left)
            && !ModStartNotice.IsOpen
            // Let go over the button itself, with nothing of the game's over it that takes the click.
            && Pointer.HitAll(Pointer.Position) is [var nearest, ..]
            && Holds(control, nearest.Node)
        )
        {
            (clickAwaited, framesAwaited) = (control, 0);
            return;
        }
        if (clickAwaited is null)
            return;
        if (ModScreenUp() is not null || ModWarningUI.IsOpen)
        {
            (clickAwaited, ranInClick, missed, lastMissedInClick) = (null, null, 0, false);
            return;
        }
        if (++framesAwaited < 2)
            return;
        var maker = ranInClick;
        (clickAwaited, ranInClick) = (null, null);
        Missed(
            maker,
            maker is null
                ? "[ModLoader] The title's Mods button opens nothing when the player clicks it."
                : $"[ModLoader] The title's Mods button opens nothing when the player clicks it: {ModLoader.LogLabel(maker)}'s code ran in the click.",
            inClick: true
        );
    }

    // The control the player pressed on, by its place on the screen: what is drawn over it does not change that.
    static (Node Control, string Name)? ControlAt(Vector2 point)
    {
        foreach (var (control, name) in Controls())
            if (control is { IsDestroyed: false, ActiveInHierarchy: true } && control.ScreenRect().Contains(point))
                return (control, name);
        return null;
    }

    static IEnumerable<(Node? Control, string Name)> Controls()
    {
        if (ModUIManager.InstanceOrNull is { panel.ActiveInHierarchy: true } screen)
        {
            yield return (screen.handle?.Get("activate")?.Rect, "The mod screen's Enable button");
            yield return (screen.handle?.frame?.closeButton?.Node, "The mod screen's close button");
            yield break;
        }
        if (ModStartNotice.IsOpen)
        {
            yield return (ModStartNotice.TurnOnButton, "The title's Turn back on button");
            yield return (ModStartNotice.LeaveOffButton, "The title's Leave off button");
        }
        yield return (Menu.MainMenuUIController.InstanceOrNull?.moddingButton, "The title's Mods button");
    }

    /// <summary>
    /// Whether the press goes to the control itself, with nothing a mod's code made or showed on the way. Where the
    /// game's own window lies over the control, the player opened it and closes it: that keeps no one from anything.
    /// </summary>
    static bool Reaches(Node? target, Vector2 at, Node control, out ModManifest? maker)
    {
        // A mod's node on the way that does not listen for the pointer hands the press on to what lies under it; one
        // that listens keeps it.
        maker = null;
        for (var node = target; node is not null; node = node.Parent)
        {
            if (node == control)
                return true;
            var made = MadeByMod(node);
            maker ??= made;
            if (made is not null && node.Components.Any(part => part is IPointerClickHandler or IPointerDownHandler))
                break;
        }
        // The game's own lies over it, or the pointer passes through the control: only the first keeps it in reach.
        return maker is null && Pointer.HitAll(at).Exists(hit => Holds(control, hit.Node));
    }

    // A node of the game's takes the pointer through a graphic that a mod's code put on it as surely as one of the mod's,
    // and a window of the game's that a mod's code showed lies over the button by that mod's doing.
    static ModManifest? MadeByMod(Node node) =>
        node.MadeBy as ModManifest
        ?? node.ShownBy as ModManifest
        ?? node.Components.OfType<Graphic>().Select(graphic => graphic.MadeBy).OfType<ModManifest>().FirstOrDefault();

    static bool Holds(Node control, Node node)
    {
        for (var each = node; each is not null; each = each.Parent)
            if (each == control)
                return true;
        return false;
    }
}
