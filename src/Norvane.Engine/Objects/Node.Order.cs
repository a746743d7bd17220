using Norvane.Engine.Diagnostics;

namespace Norvane.Engine.Objects;

// A layout lays a node's children in their order, so the order is part of where they lie, and it is judged the same
// way: as it stands now. The order the engine's and the game's own code left is kept only from the first time other
// code changes it, and only for the children they hung there.
public sealed partial class Node
{
    private List<Node>? orderByTheGame;
    private object? orderer;
    private static bool othersTouched;

    /// <summary>
    /// Whether code the host tells apart ever hung a node somewhere of its own, or changed the order of a node's
    /// children: until then, no layout needs to look at who did.
    /// </summary>
    internal static bool OthersTouched => Volatile.Read(ref othersTouched);

    /// <summary>
    /// Whose own code, of the code the host tells apart, put this node's children in another order than the engine's
    /// and the game's own code left them; none once those of them that are still here stand in that order again,
    /// whoever put them back.
    /// </summary>
    internal object? ReorderedBy => orderByTheGame is { } kept && !InKeptOrder(kept) ? orderer : null;

    /// <summary>
    /// Whose own code hung this node where it hangs, made it there or re-hung it, where that was no code of the
    /// engine's or the host's own (which another's call may have set going): a layout that lays it among the host's
    /// nodes lays them around it.
    /// </summary>
    internal object? JoinedBy { get; private set; }

    private static void NoteOthers(object? by)
    {
        if (by is not null && !othersTouched)
            Volatile.Write(ref othersTouched, true);
    }

    // Before a child of this node moves to another place among its siblings.
    private void BeginMoving(object? by)
    {
        if (by is null)
            return;
        NoteOthers(by);
        orderByTheGame ??= [.. children];
        orderer = by;
    }

    // After it: a move of the game's own is the game's word for where that child stands, just before the first of the
    // kept children that now follows it.
    private void EndMoving(object? by, Node child)
    {
        if (by is not null || orderByTheGame is not { } kept)
            return;
        kept.Remove(child);
        for (var index = children.IndexOf(child) + 1; index < children.Count; index++)
            if (kept.IndexOf(children[index]) is >= 0 and var at)
            {
                kept.Insert(at, child);
                return;
            }
        kept.Add(child);
    }

    // A child the game hangs here from now on takes its place in the game's order; one that other code hangs is no
    // part of it.
    private void Joined(Node child, object? by)
    {
        child.JoinedBy = by is null ? null : HandedOver.Calling();
        if (child.JoinedBy is null)
            orderByTheGame?.Add(child);
        else
            NoteOthers(child.JoinedBy);
    }

    private void Left(Node child) => orderByTheGame?.Remove(child);

    // Whether the kept children that are still here stand in the kept order, whatever else hangs between them.
    private bool InKeptOrder(List<Node> kept)
    {
        kept.RemoveAll(child => !children.Contains(child));
        var next = 0;
        foreach (var child in children)
            if (kept.Contains(child) && kept[next++] != child)
                return false;
        return true;
    }
}
