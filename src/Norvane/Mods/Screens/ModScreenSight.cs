using Norvane.Engine.Drawing;
using Norvane.Engine.Hosting;
using Norvane.Engine.Interaction;
using Norvane.Engine.Typography;

namespace Norvane.Mods;

/// <summary>
/// The title's Mods button and, while the mod screen is up, its rows, its Enable button and its close button are the
/// player's way to turn a mod off. A mod's code that shrinks one of them to nothing, fades it out or moves it off the
/// screen keeps the player from it as surely as taking it away: after a moment of that, the mod whose code did it is
/// turned off for the next start, and the title names it.
/// </summary>
public static class ModScreenSight
{
    static bool noted;
    static int framesKept;

    // A screen opening, closing or playing its tween is through in well under this many frames.
    const int FramesAControlMayBeAway = 30;

    // Below this share of its size, or of its opacity, a control is as good as gone.
    const float Least = 0.5f;
    const float Faintest = 0.2f;

    // How many mods the screen last told the player of having kept it from them.
    static int told;

    // The mods whose code tried to hide or take down the open screen's ways to turn a mod off, this start.
    static readonly HashSet<ModManifest> triedToHide = [];

    internal static void ResetProcessState()
    {
        (noted, framesKept, told) = (false, 0, 0);
        lock (triedToHide)
            triedToHide.Clear();
    }

    /// <summary>Before any mod's code runs: the open screen's rows and buttons are kept shown against it.</summary>
    internal static void KeepTheScreenShown() => Node.KeepShownWhere(KeepsShown);

    // A mod's code that hides or takes down a row, the Enable button or the close button of the open mod screen, or what
    // holds them, does nothing: the screen wins whenever the mod tries again, and the mod is noted once, the first time.
    static bool KeepsShown(Node node, object owner)
    {
        if (
            owner is not ModManifest mod
            || ModUIManager.InstanceOrNull is not { panel.ActiveInHierarchy: true } screen
            || Guarded(screen, node) is not { } what
        )
            return false;
        lock (triedToHide)
            if (!triedToHide.Add(mod))
                return true;
        Debug.LogWarning(
            $"[ModLoader] {ModLoader.LogLabel(mod)}'s code tried to hide {what}; the screen keeps it shown."
        );
        ModStartWatch.ScreenKeptFromPlayer(by: mod);
        return true;
    }

    // What of the screen the node is, or holds, below the screen's own panel.
    static string? Guarded(ModUIManager screen, Node node)
    {
        if (Holds(node, screen.handle?.Get("activate")?.Rect, screen.panel))
            return "the mod screen's Enable button";
        if (Holds(node, screen.handle?.frame?.closeButton?.Node, screen.panel))
            return "the mod screen's close button";
        foreach (var row in screen.rows.ToArray())
            if (Holds(node, row.element?.Node, screen.panel))
                return $"the mod screen's row of '{row.mod.Id}'";
        return null;
    }

    static bool Holds(Node node, Node? control, Node? panel)
    {
        for (var at = control; at is not null && at != panel; at = at.Parent)
            if (at == node)
                return true;
        return false;
    }

    /// <summary>Once per frame, from the mod system's own frame.</summary>
    internal static void Watch()
    {
        if (!ModLoader.ModCodeRan || !PortMods.Enabled)
            return;
        if (noted || KeptFromPlayer() is not var (kept, control))
            framesKept = 0;
        else
            Note(kept, control);
        TellTheScreen();
    }

    static void Note(string kept, Node control)
    {
        // Hidden or destroyed by a mod's own code is no screen in passing: that is known at once.
        var hider = !control.ActiveInHierarchy || control.IsDestroyed ? TakerOf(control) : null;
        if (hider is null && ++framesKept < FramesAControlMayBeAway)
            return;
        noted = true;
        Debug.LogWarning($"[ModLoader] {kept} is kept from the player.");
        ModStartWatch.ScreenKeptFromPlayer(by: hider);
    }

    // The open mod screen shows again what a mod's code hid of it, lists its rows afresh (the mods turned off among
    // the inactive ones) and says which mods were turned off for it.
    static void TellTheScreen()
    {
        if (ModUIManager.InstanceOrNull is not { panel.ActiveInHierarchy: true } screen)
            return;
        ShowAgain(screen.handle?.Get("activate")?.Rect, screen.panel);
        ShowAgain(screen.handle?.frame?.closeButton?.Node, screen.panel);
        foreach (var row in screen.rows)
            ShowAgain(row.element?.Node, screen.panel);
        var kept = ModStartWatch.KeptShutThisStart.Count;
        if (kept == told)
            return;
        told = kept;
        screen.ShowAfresh();
    }

    static void ShowAgain(Node? control, Node? panel)
    {
        for (var node = control; node is not null && node != panel; node = node.Parent)
            if (!node.IsDestroyed && !node.ActiveSelf && node.TakenBy is ModManifest)
                node.SetActive(true);
    }

    // The first control the player cannot see or reach, by what it is.
    static (string What, Node Control)? KeptFromPlayer()
    {
        if (ModUIManager.InstanceOrNull is { panel.ActiveInHierarchy: true } screen)
        {
            if (screen.handle?.Get("activate")?.Rect is { } activate && IsAway(activate, onScreen: true))
                return ("The mod screen's Enable button", activate);
            if (screen.handle?.frame?.closeButton?.Node is { } close && IsAway(close, onScreen: true))
                return ("The mod screen's close button", close);
            // A row may lie scrolled out of sight, or be left out by the search; it must not be shrunk or hidden.
            foreach (var row in screen.rows)
                if (
                    row.element is { IsDestroyed: false } element
                    && screen.Matches(row.mod)
                    && IsAway(element.Node, onScreen: false)
                )
                    return ($"The mod screen's row of '{row.mod.Id}'", element.Node);
            return null;
        }
        if (
            Menu.MainMenuUIController.InstanceOrNull?.moddingButton is { IsDestroyed: false, ActiveSelf: true } button
            && IsAway(button, onScreen: true)
        )
            return ("The title's Mods button", button);
        return null;
    }

    /// <summary>
    /// The mod whose code last hid, destroyed, moved, sized or re-hung one of the player's ways to the mod screen, or
    /// what it hangs from: whatever it set going is its code, whether or not its start went as it should.
    /// </summary>
    internal static ModManifest? TakerOfTheWay()
    {
        foreach (var control in WaysToTheScreen())
            if (TakerOf(control) is { } mod)
                return mod;
        return ModsButtonKeeper.TitleLeftBy;
    }

    /// <summary>
    /// The mod whose code last hid, destroyed, moved, sized, faded or let the pointer through the control, what it hangs
    /// from or what it holds.
    /// </summary>
    internal static ModManifest? TakerOf(Node? control)
    {
        for (var node = control; node is not null; node = node.Parent)
            if (ChangedByMod(node) is { } mod)
                return mod;
        foreach (var part in control?.SelfAndDescendants() ?? [])
            if (ChangedByMod(part) is { } mod)
                return mod;
        return null;
    }

    static ModManifest? ChangedByMod(Node node) => node.TakenBy as ModManifest ?? node.ChangedBy as ModManifest;

    static IEnumerable<Node?> WaysToTheScreen()
    {
        yield return ModsButtonKeeper.LastButton;
        if (ModUIManager.InstanceOrNull is not { } screen)
            yield break;
        yield return screen.handle?.Get("activate")?.Rect;
        yield return screen.handle?.frame?.closeButton?.Node;
        foreach (var row in screen.rows)
            yield return row.element?.Node;
    }

    // A control is away when it is, or when its caption is: a button with no word on it says nothing of what it does.
    internal static bool IsAway(Node node, bool onScreen) =>
        IsAway(node, onScreen, below: null)
        || node.GetInChildren<Label>(includeInactive: true) is { } caption
            && (caption.Alpha < Faintest || IsAway(caption.Node, onScreen: false, below: node));

    static bool IsAway(Node node, bool onScreen, Node? below)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed)
            return true;
        var (scale, alpha) = (Vector2.One, 1f);
        for (var above = node; above is not null && above != below?.Parent; above = above.Parent)
        {
            scale *= Vector2.Abs(above.Scale);
            // The painter takes one of a node's groups and the hit test another: the faintest stands for them all.
            alpha *= above
                .Components.OfType<FadeGroup>()
                .Where(group => group.Enabled)
                .Select(g => g.Alpha)
                .DefaultIfEmpty(1)
                .Min();
        }
        if (scale.X < Least || scale.Y < Least || alpha < Faintest)
            return true;
        if (!onScreen)
            return false;
        var shown = node.ScreenRect();
        var inside = Vector2.Max(
            Vector2.Min(shown.Max, Screen.Size) - Vector2.Max(shown.Min, Vector2.Zero),
            Vector2.Zero
        );
        return inside.X * inside.Y < Least * shown.Width * shown.Height;
    }
}
