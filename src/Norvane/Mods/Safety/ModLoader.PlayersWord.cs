using Norvane.Engine.Drawing;
using Norvane.Engine.Interaction;

namespace Norvane.Mods;

// Approving a mod, switching one on and developer mode are the player's word. Once a mod's code is in the process it
// could press the mod screen's buttons itself or answer its question for the player; from then on they count only for
// a click of the pointer's own on that very control, with no mod's code on the way to it.
public partial class ModLoader
{
    /// <summary>
    /// Whether the player gave this word, by a click on one of the controls; always so while no mod's code has run.
    /// A refusal is logged with <paramref name="what"/>.
    /// </summary>
    internal static bool ByThePlayer(string what, params Node?[] controls)
    {
        if (!modCodeLoaded || WhyNotThePlayer(controls) is not { } why)
            return true;
        Debug.LogWarning($"[ModLoader] {what}: not done, {why}.");
        return false;
    }

    /// <summary>
    /// The same for a door that grants a mod something (switching one on, developer mode, the Mods folder): nor does it
    /// count for a click on a control that a mod's code faded out, or that what a mod's code drew nearly hides, for the
    /// player cannot have seen what they clicked on. A faint tint or a mod's overlay through which the control shows
    /// stops nothing.
    /// </summary>
    internal static bool GrantedByThePlayer(string what, params Node?[] controls)
    {
        if (!modCodeLoaded || WhyNotThePlayer(controls, seeing: true) is not { } why)
            return true;
        Debug.LogWarning($"[ModLoader] {what}: not done, {why}.");
        return false;
    }

    /// <summary>The same as <see cref="GrantedByThePlayer"/> for an action marked with <see cref="MarkDoor"/>.</summary>
    internal static bool GrantedByThePlayerAt(string what, object action)
    {
        if (!modCodeLoaded || WhyNotThePlayer(DoorsUnder(action), seeing: true) is not { } why)
            return true;
        Debug.LogWarning($"[ModLoader] {what}: not done, {why}.");
        return false;
    }

    /// <summary>
    /// The same for the player's way out, which grants nothing: turning a mod off, quitting, going back. It counts for a
    /// click of the pointer's own on the control with no mod's code on the way, wherever a mod's code moved, covered or
    /// changed the control, for a way out that a mod's code could shut would lock the player in with that mod.
    /// </summary>
    internal static bool ByThePlayerOnTheWayOut(string what, params Node?[] controls)
    {
        if (!modCodeLoaded || WhyNotTheWayOut(controls) is not { } why)
            return true;
        Debug.LogWarning($"[ModLoader] {what}: not done, {why}.");
        return false;
    }

    /// <summary>The same without a word in the log.</summary>
    internal static bool IsThePlayersWayOut(params Node?[] controls) =>
        !modCodeLoaded || WhyNotTheWayOut(controls) is null;

    static string? WhyNotTheWayOut(Node?[] controls)
    {
        if (Pointer.Clicking is not { } clicked)
            return "it did not come from a click";
        if (!Array.Exists(controls, control => control is not null && clicked.IsWithin(control)))
            return "the click was on something else";
        return WhyNotTheHand();
    }

    /// <summary>
    /// The same for an action that more than one control leads to, or whose control is made later: the click must be on a
    /// control the game marked with <see cref="MarkDoor"/> for that very action. A game action handed to a mod, and hung
    /// by it on another button, is not the player's word for a click there.
    /// </summary>
    internal static bool ByThePlayerAt(string what, object action)
    {
        if (!modCodeLoaded || WhyNotThePlayer(DoorsUnder(action)) is not { } why)
            return true;
        Debug.LogWarning($"[ModLoader] {what}: not done, {why}.");
        return false;
    }

    /// <summary>Marks <paramref name="control"/> as the player's way to <paramref name="action"/>, for <see cref="ByThePlayerAt"/>.</summary>
    internal static Node MarkDoor(Node control, object action)
    {
        doors.AddOrUpdate(control, action);
        return control;
    }

    // Nodes, not the mod-reachable lists that hold them, carry the mark; a node that is gone takes its mark with it.
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Node, object> doors = new();

    static Node?[] DoorsUnder(object action)
    {
        for (var node = Pointer.Clicking; node is not null; node = node.Parent)
            if (doors.TryGetValue(node, out var marked) && ReferenceEquals(marked, action))
                return [node];
            else if (!IsTheGamesPart(node))
                break;
        return [];
    }

    /// <summary>
    /// Whether the player's own hand did it, by a drag or a press that is no click, with no mod's code on the way;
    /// always so while no mod's code has run. A refusal is logged with <paramref name="what"/>.
    /// </summary>
    internal static bool ByThePlayersHand(string what)
    {
        if (!modCodeLoaded || WhyNotTheHand() is not { } why)
            return true;
        Debug.LogWarning($"[ModLoader] {what}: not done, {why}.");
        return false;
    }

    static string? WhyNotThePlayer(Node?[] controls, bool seeing = false)
    {
        if (Pointer.Clicking is not { } clicked)
            return "it did not come from a click";
        if (Array.Find(controls, control => control is not null && Within(clicked, control)) is not { } reached)
            return "the click was on something else";
        if (OpenedByMod(reached) is { } opener)
            return $"{LogLabel(opener)}'s code had it built or opened";
        if (MovedByMod(reached) is { } mover)
            return $"{LogLabel(mover)}'s code moved it or what it holds";
        if (seeing && UnseenAt(reached, Pointer.Position) is { } unseen)
            return unseen;
        return WhyNotTheHand();
    }

    // Less of a control than this showing, the player did not see what they clicked on.
    const float Seen = 0.2f;

    // A control that a mod's code faded out, or that what a mod's code drew over it hides where the player clicked, is
    // not what the player clicked on: they meant what they saw there. Only what a mod's code did counts: the game's own
    // fades (a window coming in) are the game's to show.
    static string? UnseenAt(Node control, Vector2 point)
    {
        // One that its own click has already taken off the screen (a question answered) was there for the pointer.
        if (!control.ActiveInHierarchy)
            return null;
        var (shown, fader) = (0f, (ModManifest?)null);
        foreach (var node in control.SelfAndDescendants(includeInactive: false))
        foreach (var graphic in node.Components.OfType<Graphic>())
            if (graphic.Enabled)
            {
                var (opacity, by) = FadedByMod(graphic);
                (shown, fader) = (Math.Max(shown, opacity), fader ?? by);
            }
        if (fader is not null && shown < Seen)
            return $"{LogLabel(fader)}'s code faded it out";
        var drawn = new List<(Graphic Graphic, float Opacity)>();
        Canvas.DrawnAt(point, drawn);
        var (showing, drawer) = (1f, (ModManifest?)null);
        foreach (var (graphic, opacity) in drawn)
        {
            if (graphic.Node.IsWithin(control))
                break;
            if (DrawnByMod(graphic) is { } by)
                (showing, drawer) = (showing * (1 - Math.Clamp(opacity, 0, 1)), drawer ?? by);
        }
        return drawer is not null && showing < Seen ? $"{LogLabel(drawer)}'s code drew over it" : null;
    }

    // How opaque a graphic of a control is drawn as far as mods' code faded it or what holds it, and whose code faded
    // it, if any did.
    static (float Opacity, ModManifest? By) FadedByMod(Graphic graphic)
    {
        var by = graphic.FadedBy as ModManifest;
        var opacity = by is null ? 1 : graphic.Color.A * graphic.Tint.A;
        for (var node = graphic.Node; node is not null; node = node.Parent)
            if (node.Get<FadeGroup>() is { Enabled: true, FadedBy: ModManifest fader } group)
                (opacity, by) = (opacity * group.Alpha, by ?? fader);
        return (opacity, by);
    }

    // A graphic a mod's code made, or one of the game's that a mod's code restyled (a cover of the game's that it let
    // the pointer through, say).
    static ModManifest? DrawnByMod(Graphic graphic) =>
        graphic.MadeBy as ModManifest ?? graphic.Node.MadeBy as ModManifest ?? graphic.Node.RestyledBy as ModManifest;

    static string? WhyNotTheHand()
    {
        var mods = records.ToArray();
        string? ModCode(System.Reflection.Assembly? module) =>
            module is null ? null
            : Array.Find(mods, mod => mod.Assembly == module) is { } mod ? mod.Label
            : null;
        if (ModCode(Pointer.Source.GetType().Assembly) is { } source)
            return $"the pointer is {source}'s";
        if (ModRunWatch.CurrentOwner is { } owner)
            return $"{LogLabel(owner)}'s code set it going";
        foreach (var frame in new System.Diagnostics.StackTrace(false).GetFrames())
            if (ModCode(frame.GetMethod()?.Module.Assembly) is { } caller)
                return $"{caller}'s code asked for it";
        return null;
    }

    // The clicked node is the control itself, or one of the game's own parts of it: a node that a mod's code made, or
    // changed or hung there since, is no part of the control, whatever it hangs under.
    static bool Within(Node clicked, Node control)
    {
        for (var node = clicked; node is not null; node = node.Parent)
            if (node == control)
                return true;
            else if (!IsTheGamesPart(node))
                return false;
        return false;
    }

    // A control of the game's that a mod's code had the game build, or whose window a mod's code opened, is there by
    // that mod's doing: the player did not open it, and the mod's code may have laid it anywhere. Until the player
    // opens it again, it is the mod's. (A button of the game's that a mod's code only shows again is where the game
    // laid it, and the player sees it there.)
    static ModManifest? OpenedByMod(Node control)
    {
        foreach (var part in control.SelfAndDescendants(includeInactive: false))
            if (BroughtBy(part, control) is ModManifest opener)
                return opener;
        return null;
    }

    // Of the node and all that holds it, whose code brought the latest of them onto the screen: made one, or showed one
    // that holds the control.
    static object? BroughtBy(Node node, Node control)
    {
        var (latest, by) = (0L, (object?)null);
        var holds = false;
        for (var each = node; each is not null; each = each.Parent)
        {
            if (each.MadeAt > latest)
                (latest, by) = (each.MadeAt, each.MadeBy);
            if (holds && each.ShownAgain && each.ShownAt > latest)
                (latest, by) = (each.ShownAt, each.ShownBy);
            holds |= each == control;
        }
        return by;
    }

    // A control of the game's that a mod's code moved, sized, turned or hung elsewhere, or one of its parts or what
    // holds it, or whose reach for the pointer it widened, lies where that mod put it: a click there is one the player
    // may have meant for what lay there before (a button spread over the whole screen takes every click).
    static ModManifest? MovedByMod(Node control)
    {
        foreach (var part in control.SelfAndDescendants())
            if (part.PlacedBy is ModManifest mover)
                return mover;
        // What holds it moves it with it; one that the game made in that mod's call was laid by the game as it built it.
        for (var holder = control.Parent; holder is not null; holder = holder.Parent)
            if (holder.PlacedBy is ModManifest mover && !ReferenceEquals(holder.MadeBy, mover))
                return mover;
        return null;
    }

    static bool IsTheGamesPart(Node node) =>
        node.MadeBy is not ModManifest && node.RestyledBy is not ModManifest && node.PlacedBy is not ModManifest;
}
