using Norvane.Engine.Diagnostics;

namespace Norvane.Engine.Objects;

// Where a node lies is judged as it lies now: code the host tells apart that moves a node and puts it back has moved
// nothing. How the engine's and the game's own code last laid the node is kept only from the first time other code
// lays it otherwise, so that a game no other code runs in keeps nothing.
public sealed partial class Node
{
    private Laid? laidByTheGame;
    private object? placer;

    /// <summary>
    /// Whose code, of the code the host tells apart at a glance, laid this node where it lies now, otherwise than the
    /// engine's and the game's own code left it: moved, sized, turned or re-hung it, or widened where its graphics take
    /// the pointer. None once the node lies as they left it again, whoever put it back.
    /// </summary>
    public object? PlacedBy
    {
        get
        {
            if (laidByTheGame is { } kept && kept != LaidNow)
                return placer;
            for (var index = 0; index < components.Count; index++)
                if (components[index] is Drawing.Graphic { WidenedBy: { } widener })
                    return widener;
            return null;
        }
    }

    // While a layout lays nodes, whose setting they lie by, whoever's code had it run; the game's when none.
    private static (bool Active, object? Owner) layingFor;

    /// <summary>Has what is laid from now on be laid for that owner, until <see cref="EndLayingFor"/> with the answer.</summary>
    internal static (bool Active, object? Owner) BeginLayingFor(object? owner)
    {
        var was = layingFor;
        layingFor = (true, owner);
        return was;
    }

    internal static void EndLayingFor((bool Active, object? Owner) was) => layingFor = was;

    // Before a change of where the node lies: whose it is, and how the node lay.
    private Laying BeginLaying()
    {
        var by = layingFor.Active ? layingFor.Owner : HandedOver.Running();
        return by is null && laidByTheGame is null ? default : new Laying(by, LaidNow, true);
    }

    // After it: the first change of other code's keeps how the node lay; one of the game's own is the game's word for
    // what it changed, and only for that.
    private void EndLaying(Laying laying)
    {
        if (!laying.Noted)
            return;
        if (laying.By is { } changer)
        {
            laidByTheGame ??= laying.Was;
            placer = ChangedBy = changer;
        }
        else if (laidByTheGame is { } kept)
            laidByTheGame = kept.Taking(laying.Was, LaidNow);
    }

    private Laid LaidNow => new(anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, scale, Rotation, Parent);

    private readonly record struct Laying(object? By, Laid Was, bool Noted);

    private readonly record struct Laid(
        Vector2 AnchorMin,
        Vector2 AnchorMax,
        Vector2 Pivot,
        Vector2 Position,
        Vector2 SizeDelta,
        Vector2 Scale,
        float Rotation,
        Node? Parent
    )
    {
        // What changed from one to the other, taken into this, axis by axis: the game's code that sets where a node
        // lies along one axis says nothing of the other.
        public Laid Taking(Laid before, Laid after) =>
            new(
                Pick(AnchorMin, before.AnchorMin, after.AnchorMin),
                Pick(AnchorMax, before.AnchorMax, after.AnchorMax),
                Pick(Pivot, before.Pivot, after.Pivot),
                Pick(Position, before.Position, after.Position),
                Pick(SizeDelta, before.SizeDelta, after.SizeDelta),
                Pick(Scale, before.Scale, after.Scale),
                Pick(Rotation, before.Rotation, after.Rotation),
                ReferenceEquals(before.Parent, after.Parent) ? Parent : after.Parent
            );

        private static Vector2 Pick(Vector2 kept, Vector2 before, Vector2 after) =>
            new(Pick(kept.X, before.X, after.X), Pick(kept.Y, before.Y, after.Y));

        private static float Pick(float kept, float before, float after) => before == after ? kept : after;
    }
}
