namespace Norvane.Ui;

/// <summary>
/// A hint, a speech bubble or a tooltip: something that floats over the screen to tell about something else. It never
/// lies over what it tells about, nor over the controls marked <see cref="KeepClear"/>, nor over a window opened after
/// it appeared, nor over a window that hides part of what it tells about, nor over a paper or a modal that the player
/// reads, whenever that was opened, unless what it tells about is in there. A tooltip keeps off the other notes too,
/// and a hint keeps off the speech bubbles and the hints that came up after it.
/// It takes the first of its places that is clear of what it may not lie on, and waits unseen while a window or a
/// note that it may not lie on is in the way.
/// </summary>
public sealed class FloatingNote : Component
{
    private static readonly List<FloatingNote> Shown = [];

    private FadeGroup? fade;

    /// <summary>What it tells about, as screen areas.</summary>
    public Func<IEnumerable<Rect>> about = () => [];

    /// <summary>
    /// What its arrow points the player to, where that is not what it tells about: the hint to close the shutter tells
    /// about the goods left on the counter and points at the shutter's button. A tooltip keeps off both.
    /// </summary>
    public Func<IEnumerable<Rect>>? pointsAt;

    /// <summary>
    /// The least of what it tells about, if that is less than the whole: where no place keeps off all of it, the note
    /// keeps off this part alone rather than wait unseen. A machine's instructions keep off its window while they can.
    /// </summary>
    public Func<IEnumerable<Rect>>? aboutAtLeast;

    // Whether the note had to make do with the least of its subject this frame.
    private bool narrowed;

    /// <summary>What it keeps off as its subject now.</summary>
    public IEnumerable<Rect> Subject() => narrowed && aboutAtLeast is { } least ? least() : about();

    /// <summary>
    /// What else it keeps off, wherever it stands: a notice beside the door keeps off the counters, the stock and the
    /// client, which the player deals from.
    /// </summary>
    public Func<IEnumerable<Rect>> keptOff = () => [];

    /// <summary>
    /// What it keeps off only where a place that does is seen: a notice at the top keeps off the head of the client in
    /// the hatch, but lies over it rather than wait unseen behind a window.
    /// </summary>
    public Func<IEnumerable<Rect>>? keptOffWhereItCan;

    // Whether the note had to give up keeping off what it keeps off only where it can, this frame.
    private bool yielding;

    /// <summary>
    /// What it keeps off only where a place keeps off everything else as well, and gives up first: a notice at the top
    /// keeps off the calendar and the queue on the wall while they leave it room, but before the client's head.
    /// </summary>
    public Func<IEnumerable<Rect>>? keptOffWhereRoom;

    // Whether the note had to give up keeping off what it keeps off only where there is room, this frame.
    private bool crowded;

    /// <summary>
    /// What it keeps off only in its own places beside what it tells about, given up with what it keeps off where there
    /// is room, and never kept off by going further: a good's tooltip keeps off the stock where it has room beside the
    /// good, but sent off the stock, the first seller's stood across the screen.
    /// </summary>
    public Func<IEnumerable<Rect>>? keptOffNearby;

    // Whether the places tried now are its own beside its subject, without the far ones.
    private bool nearby;

    /// <summary>
    /// Whether it would rather be said smaller than stand far off, as a fighter's card among the figures of a room.
    /// </summary>
    public Func<bool> smallerRatherThanFar = () => false;

    /// <summary>Whether it found no clear place of its own near what it tells about, and would be said smaller.</summary>
    public bool WantsSmaller { get; private set; }

    // Whether the place taken this frame is one of its own near places, clear.
    private bool tookNear;

    /// <summary>
    /// Whether, hemmed in beside what it tells about by the marked controls alone, a tooltip lies over the fewest of them
    /// rather than go far off: at 1280 x 720, with the hint to click the recorder up, the papers tray's stood down over the
    /// stock, a third of the screen from the tray, as every place beside the tray touched a button.
    /// </summary>
    public Func<bool> overControlsRatherThanFar = () => false;

    // Whether the places tried now may lie over the marked controls, which are counted instead.
    private bool overControls;
    private readonly List<Rect> controlsCrossed = [];

    /// <summary>Ways to put it, best first. Each moves the note; the first that leaves it clear is kept.</summary>
    public IReadOnlyList<Action> places = [];

    /// <summary>
    /// Ways to put it away from what it tells about, tried only where each of its <see cref="places"/> lies over
    /// something that will not give way to it: a tooltip stands over the hints beside its good, which wait, rather than
    /// across the counter; but over a hallway's doors, which stay, it would hide the next one the player reads.
    /// </summary>
    public IReadOnlyList<Action> farPlaces = [];

    /// <summary>Clear of the marked controls too. A tooltip, which follows the pointer, keeps only to its own subject.</summary>
    public bool clearOfControls = true;

    /// <summary>Clear of the hints and bubbles that are on show, as a tooltip that comes up beside one must be.</summary>
    public bool clearOfNotes;

    /// <summary>
    /// Whether what it says is read, as the words on a good or a paper are, rather than glanced at, as a fixture's hint:
    /// a talk waits a while for the reader of such a tooltip, and goes on past a hint the pointer only rests on.
    /// </summary>
    public Func<bool> isRead = () => false;

    /// <summary>A speech bubble, or a notice in one. The hints keep off it, so that it can be read.</summary>
    public bool isBubble;

    /// <summary>Clear of the bubbles on show, as a hint must be.</summary>
    public bool clearOfBubbles;

    /// <summary>
    /// Clear of every window the player has open, whenever it was opened, as a hint is: the store's notice comes by
    /// itself, and said again once the keeper had opened the Papers Tray it stood over the tray, which was newer than
    /// the window only by the notice's own count.
    /// </summary>
    public Func<bool> keepsOffEveryWindow = () => false;

    /// <summary>
    /// What it tells about lies in the room, under every window: a paper or a modal that lies over the note hides it,
    /// whenever it was opened and however much of the subject it covers.
    /// </summary>
    public bool aboutTheRoom;

    // A hint, or a notice that keeps off every window as a hint does.
    private bool KeepsOffEveryWindow => clearOfBubbles || keepsOffEveryWindow();

    /// <summary>
    /// Whether a tooltip with no clear place may lie over it, as over a hint, while this waits: a held notice at the
    /// top, read as it came, left the count's tooltip no place but over the till.
    /// </summary>
    public Func<bool> givesWayToTooltips = () => false;

    // A hint, or a notice that gives way to tooltips as a hint does.
    private bool GivesWay => clearOfBubbles || givesWayToTooltips();

    /// <summary>
    /// Where a speech bubble will stand again, such as the place of the last line of someone still at the counter. A
    /// hint takes a place off it where it has one, so as not to stand where the line stood, nor give way at each line.
    /// </summary>
    public static Func<IEnumerable<Rect>> SpeechToCome = () => [];

    /// <summary>A reason of its own to wait unseen.</summary>
    public Func<bool> heldBack = () => false;

    public long shownAt { get; private set; }

    public bool IsWaiting { get; private set; }

    /// <summary>The node that has the note's size, where that is not the note's own, as with a pixel window's frame.</summary>
    public Node? frame;

    public Rect Area => ScreenArea.Of(frame ?? Node);

    /// <summary>Every note on the screen now, waiting or not.</summary>
    public static IEnumerable<FloatingNote> All =>
        Shown.Where(note => !note.IsDestroyed && note.Node.ActiveInHierarchy);

    /// <summary>
    /// Whether a tooltip that is read, such as a good's, came up after the moment and is in sight: the player has
    /// stopped to read it.
    /// </summary>
    /// <param name="moment">In <see cref="ScreenOrder"/>'s count.</param>
    public static bool IsTooltipReadSince(long moment)
    {
        foreach (var note in Shown)
            if (note.clearOfNotes && note.shownAt > moment && !note.IsWaiting && !note.IsDestroyed && note.isRead())
                if (note.Node.ActiveInHierarchy)
                    return true;
        return false;
    }

    /// <summary>The screen areas that the note may not lie on.</summary>
    public IEnumerable<Rect> Forbidden()
    {
        foreach (var area in Subject())
            yield return area;
        foreach (var area in keptOff())
            yield return area;
        if (!yielding && keptOffWhereItCan is { } soft)
            foreach (var area in soft())
                yield return area;
        if (!crowded && keptOffWhereRoom is { } roomy)
            foreach (var area in roomy())
                yield return area;
        if (!clearOfControls)
            yield break;
        foreach (var control in KeepClear.KeptClearBy(hint: clearOfBubbles))
            if (!control.IsWithin(Node))
                yield return ScreenArea.Of(control);
    }

    /// <summary>The windows of items, such as an opened bag, that came after the note and lie over it now.</summary>
    public IEnumerable<Node> LaterItemWindowsOver(Rect area) =>
        ScreenOrder.ItemWindowsOpenedAfterOver(ItemWindowsSince, Node, area, [.. Subject()]);

    // A hint keeps off the window of a machine or a bag whenever it was opened: what the player has open is what they
    // are doing, and the hint can wait for it.
    private long ItemWindowsSince => KeepsOffEveryWindow ? long.MinValue : shownAt;

    /// <summary>The papers and modals that the note must keep off, whenever they were opened.</summary>
    public IEnumerable<Node> ReadWindows() => ScreenOrder.ReadWindowsAround(Node, [.. Subject()]);

    /// <summary>The other notes on show that this one must keep off.</summary>
    public IEnumerable<FloatingNote> NotesKeptClearOf() => Shown.Where(IsKeptClearOf).ToList();

    /// <summary>The windows opened after the note that lie over it now.</summary>
    public IEnumerable<Node> LaterWindowsOver(Rect area) =>
        ScreenOrder.WindowsOpenedAfter(shownAt, Node).Where(window => ScreenArea.Of(window).Overlaps(area));

    /// <summary>
    /// The windows that hide part of what the note tells about and lie over it now: what stands in front of its
    /// subject stands in front of the note too. A window that holds the whole subject is where the subject is.
    /// </summary>
    public IEnumerable<Node> WindowsOverSubjectOver(Rect area)
    {
        var subject = Subject().ToList();
        return ScreenOrder
            .WindowsOpenedAfter(long.MinValue, Node)
            .Where(window => ScreenArea.Of(window) is var covering && covering.Overlaps(area))
            .Where(window => subject.Exists(part => ScreenArea.HidesPartOf(ScreenArea.Of(window), part)));
    }

    /// <summary>Counts the note as new, as when a tooltip passes from one thing to another.</summary>
    public void Restamp() => (shownAt, crowding) = (ScreenOrder.Next(), false);

    // A tooltip that found no place clear of the hints on show lies over them, and they wait, until it is gone or tells
    // of something else: the player is pointing at its subject now. Kept off them, a machine's tall tooltip waited
    // unseen for as long as the closing hint stood. It is placed as if they were not there, so that it stays put while
    // they come and go.
    private bool crowding;

    /// <summary>Puts the note in its first clear place, and shows it unless a later window lies over it.</summary>
    public void Keep()
    {
        if (!Node.ActiveInHierarchy)
            return;

        var area = TakeFirstClearPlace();
        WantsSmaller = !tookNear && smallerRatherThanFar();
        IsWaiting = WaitsAt(area);
        // A word, hint or bubble never waits under a paper opened before it: the paper steps off it where it can. A
        // tooltip goes with the pointer, and no paper is moved for it.
        if (IsWaiting && clearOfControls)
            ScreenOrder.MakeWayFor(Node, area, shownAt, aboutTheRoom ? NoSubject : subjectAreas);
        fade ??= Node.GetOrAdd<FadeGroup>();
        (fade.Alpha, fade.BlocksPointer) = (IsWaiting ? 0 : 1, !IsWaiting && takesClicks);
    }

    /// <summary>Whether the pointer stops on it while it shows, as on a bubble whose line waits for a click.</summary>
    public bool takesClicks;

    protected override void OnEnable()
    {
        Restamp();
        Shown.Add(this);
    }

    protected override void OnDisable()
    {
        Shown.Remove(this);
        crowding = false;
    }

    protected override void LateUpdate() => Keep();

    // With no clear place, one clear of its subject and the controls is taken, and waits unseen if a window or a note
    // is in its way; with none of those either, the one that hides least of its subject, the controls and itself, where
    // the screen's edge would cut it.
    // Kept between frames: every note places itself every frame, and an idle screen should make no garbage.
    private readonly List<Rect> subjectAreas = [];
    private static readonly List<Rect> NoSubject = [];
    private readonly List<Rect> forbidden = [];
    private readonly List<Rect> waitedFor = [];

    // The hints on show and what they point at: a tooltip keeps off them where it has a place beside its subject, but
    // lies over them rather than stand far off, and the hints wait.
    private readonly List<Rect> givingWay = [];

    private bool WaitsAt(Rect area) =>
        heldBack()
        || ScreenOrder.AnyOpenedAfterOver(keepsOffEveryWindow() ? long.MinValue : shownAt, Node, area, subject: null)
        || ScreenOrder.AnyOpenedAfterOver(long.MinValue, Node, area, subjectAreas)
        || ScreenOrder.AnyReadOver(Node, area, aboutTheRoom ? NoSubject : subjectAreas)
        || ScreenOrder.AnyItemWindowOpenedAfterOver(ItemWindowsSince, Node, area, subjectAreas)
        || LiesOverANote(area)
        || GivesWayToATooltip(area);

    // Only where keeping off the whole subject would leave it unseen or over the subject does it make do with the least.
    private Rect TakeFirstClearPlace()
    {
        (narrowed, yielding, crowded) = (false, false, false);
        // What it keeps off only where there is room is given up before it goes far off: the papers tray's tooltip,
        // with a client's line beside the tray and the desk's controls below it, stood half the screen away.
        var roomy = keptOffWhereRoom is not null;
        if (TryPlaces(out var area, far: !roomy))
            return area;
        if (roomy)
        {
            if (keptOffNearby is not null && TryPlaces(out area, far: false, offNearby: false))
                return area;
            crowded = true;
            if (TryPlaces(out area, far: false))
                return area;
            if (overControlsRatherThanFar() && TryPlacesOverControls(out area))
                return area;
            crowded = false;
            if (farPlaces.Count > 0 && TryPlaces(out area))
                return area;
            crowded = true;
            if (TryPlaces(out area))
                return area;
        }
        if (keptOffWhereItCan is not null && WaitsAt(area))
        {
            yielding = true;
            if (TryPlaces(out var yielded) || !WaitsAt(yielded))
                return yielded;
            yielding = false;
            TryPlaces(out area);
        }
        if (aboutAtLeast is null || (!OverlapsAny(area, subjectAreas) && !WaitsAt(area)))
            return area;
        narrowed = true;
        TryPlaces(out area);
        return area;
    }

    // Whether one of the places is clear; where none is, the note is left in the best of them.
    private bool TryPlaces(out Rect taken, bool far = true, bool offNearby = true)
    {
        tookNear = false;
        nearby = !far && offNearby;
        subjectAreas.Clear();
        subjectAreas.AddRange(Subject());
        forbidden.Clear();
        forbidden.AddRange(subjectAreas);
        forbidden.AddRange(keptOff());
        if (!yielding && keptOffWhereItCan is { } soft)
            forbidden.AddRange(soft());
        if (!crowded && keptOffWhereRoom is { } roomy)
            forbidden.AddRange(roomy());
        if (!crowded && nearby && keptOffNearby is { } beside)
            forbidden.AddRange(beside());
        if (clearOfControls)
            KeepClear.AddAreasOutside(Node, forbidden, hint: clearOfBubbles);
        waitedFor.Clear();
        // A tooltip may lie over a marked control, but takes a place off them where it has one; off the others, where
        // what it tells about lies in one, as a button in the bar down the right.
        controlsCrossed.Clear();
        if (!clearOfControls)
            KeepClear.AddAreasOutside(
                Node,
                overControls ? controlsCrossed : waitedFor,
                tooltip: true,
                subject: subjectAreas
            );
        ScreenOrder.AddReadAreas(Node, subjectAreas, waitedFor);
        if (KeepsOffEveryWindow)
            ScreenOrder.AddItemWindowAreas(Node, subjectAreas, waitedFor);
        if (keepsOffEveryWindow())
            ScreenOrder.AddOpenAreas(waitedFor, except: Node);
        if (clearOfBubbles)
            waitedFor.AddRange(SpeechToCome());
        givingWay.Clear();
        foreach (var note in Shown)
            if (IsKeptClearOf(note) && !(crowding && note.GivesWay))
            {
                (clearOfNotes && note.GivesWay ? givingWay : waitedFor).Add(note.Area);
                if (clearOfNotes && note.clearOfBubbles)
                    AddWhatAHintPointsAt(note);
            }
        var (best, leastHidden, firstUnhidden, firstOverHints) = (0, float.MaxValue, -1, -1);
        for (var i = 0; i < places.Count + (far ? farPlaces.Count : 0); i++)
        {
            if (i == places.Count && firstOverHints >= 0)
                break;
            PutAt(i);
            var area = Measure();
            var hidden = ScreenArea.OffScreen(area);
            foreach (var other in forbidden)
                hidden += Covered(area, other);
            if (hidden == 0 && !OverlapsAny(area, waitedFor))
            {
                if (!OverlapsAny(area, givingWay))
                {
                    (taken, tookNear) = (area, i < places.Count);
                    return true;
                }
                if (firstOverHints < 0)
                    firstOverHints = i;
            }
            if (hidden == 0 && firstUnhidden < 0)
                firstUnhidden = i;
            if (hidden < leastHidden)
                (best, leastHidden) = (i, hidden);
        }
        if (places.Count + (far ? farPlaces.Count : 0) > 0)
            PutAt(
                firstOverHints >= 0 ? firstOverHints
                : firstUnhidden >= 0 ? firstUnhidden
                : best
            );
        taken = KeepOnScreen(Measure());
        return false;
    }

    // Of its places beside what it tells about that are clear of all else, the one that hides least of the controls.
    private bool TryPlacesOverControls(out Rect taken)
    {
        overControls = true;
        TryPlaces(out taken, far: false);
        var (best, leastCrossed) = (-1, float.MaxValue);
        for (var i = 0; i < places.Count; i++)
        {
            PutAt(i);
            var area = Measure();
            var hidden = ScreenArea.OffScreen(area);
            foreach (var other in forbidden)
                hidden += Covered(area, other);
            if (hidden > 0 || OverlapsAny(area, waitedFor) || OverlapsAny(area, givingWay))
                continue;
            var crossed = 0f;
            foreach (var control in controlsCrossed)
                crossed += Covered(area, control);
            if (crossed < leastCrossed)
                (best, leastCrossed) = (i, crossed);
        }
        overControls = false;
        if (best < 0)
            return false;
        PutAt(best);
        taken = KeepOnScreen(Measure());
        return true;
    }

    private void PutAt(int place) => (place < places.Count ? places[place] : farPlaces[place - places.Count])();

    // A tooltip keeps off what a hint on show asks the player to use, where it has a place that does: the tray's,
    // up under the pointer as the hint to click the recorder came, hid the recorder. What holds the tooltip's own
    // subject, as the stock holds a good, is where the player is looking already.
    private void AddWhatAHintPointsAt(FloatingNote hint)
    {
        foreach (var area in hint.Subject())
            if (!OverlapsAny(area, subjectAreas))
                givingWay.Add(area);
        if (hint.pointsAt is not { } pointed)
            return;
        foreach (var area in pointed())
            if (!OverlapsAny(area, subjectAreas))
                givingWay.Add(area);
    }

    // Whatever place it has to take, it is read whole: a box that the screen's edge would cut is moved back in.
    private Rect KeepOnScreen(Rect area)
    {
        var shift = new Vector2(
            ScreenArea.Overshoot(area.X, area.XMax, Screen.Width),
            ScreenArea.Overshoot(area.Y, area.YMax, Screen.Height)
        );
        if (shift == Vector2.Zero)
            return area;
        MoveBy(area, shift);
        return Area;
    }

    /// <summary>
    /// A place of last resort: puts the note against one side of the first thing it tells about, then slides it along
    /// that side to the nearest spot on the screen that is clear of all it keeps off, if there is one. A tooltip boxed
    /// in by two hints and a tablet so finds the gap between them, rather than waiting unseen.
    /// </summary>
    /// <param name="side">Which side, in screen pixels from the lower left: (0, -1) is below.</param>
    /// <param name="alongside">Only to a spot still beside the subject. Every side is tried so before any is slid past
    /// the subject's end: a can's tooltip slid to the next gap stood across the counter, as if it told of something
    /// there, where a place above the can was clear; yet with no clear spot beside it at all, as a wall's between a
    /// hallway's doors, the next gap is better than the place over the doors the player reads next.</param>
    /// <param name="standOff">Screen pixels it may stand further off than right against the subject, still beside it,
    /// to clear what stands in the way there: a fighter's card above the first of four stood on the head of the
    /// second, behind him in the line, and went off past the fourth.</param>
    public void PutAgainstSubject(Vector2 side, bool alongside, float standOff = 0)
    {
        var area = Measure();
        if (subjectAreas.Count == 0)
            return;
        var subject = subjectAreas[0];
        var edge = WindowHolding(subject);
        var sideways = side.Y != 0;
        var corner = sideways
            ? new Vector2(
                subject.Center.X - area.Width / 2,
                side.Y < 0 ? edge.Y - AgainstGap - area.Height : edge.YMax + AgainstGap
            )
            : new Vector2(
                side.X < 0 ? edge.X - AgainstGap - area.Width : edge.XMax + AgainstGap,
                LevelBeside(subject) - area.Height / 2
            );
        MoveBy(area, corner - area.Min);
        area = Measure();
        if (NearestClearSlide(area, edge, sideways, alongside) is { } found)
        {
            MoveBy(area, Along(found, sideways));
            return;
        }
        // Right against the subject it may touch something kept clear that ends a little further off, as the shutter's
        // button beside a machine's window does: the same side, stood further off, can be clear. Only as a last resort,
        // where no place beside the subject is: a can's tooltip so stood across the counter from it. Beside the subject
        // still, only as far off as it is let stand.
        if (alongside && standOff <= 0)
            return;
        var away = sideways ? side.Y : side.X;
        float? nearestOff = null;
        Vector2 best = default;
        foreach (var off in ShiftsTowardGaps(area, !sideways))
            if (off * away > 0 && (!alongside || Math.Abs(off) <= standOff))
                if (nearestOff is not { } least || Math.Abs(off) < Math.Abs(least))
                    if (NearestClearSlide(Shifted(area, off, !sideways), edge, sideways, alongside) is { } slide)
                        (nearestOff, best) = (off, Along(slide, sideways) + Along(off, !sideways));
        if (nearestOff is not null)
            MoveBy(area, best);
    }

    /// <summary>
    /// Where a note stood beside its subject has its middle: level with a point on the subject where one is given, as
    /// the pointer on a tall card, else level with the subject's middle.
    /// </summary>
    public Func<Vector2?> levelWith = () => null;

    private float LevelBeside(Rect subject) =>
        levelWith() is { } point ? Math.Clamp(point.Y, subject.Y, subject.YMax) : subject.Center.Y;

    private float? NearestClearSlide(Rect area, Rect edge, bool sideways, bool alongside)
    {
        float? nearest = null;
        foreach (var shift in ShiftsTowardGaps(area, sideways))
            if (nearest is not { } best || Math.Abs(shift) < Math.Abs(best))
                if (Shifted(area, shift, sideways) is var shifted && (!alongside || Alongside(shifted, edge, sideways)))
                    if (IsClearAt(shifted))
                        nearest = shift;
        return nearest;
    }

    private static Vector2 Along(float shift, bool sideways) =>
        sideways ? new Vector2(shift, 0) : new Vector2(0, shift);

    // Where the subject is a thing in a window that the note keeps off as well, as the tank in a ship system's, the
    // note stands against the window's side, level with the thing: against the thing alone, it lay over the window.
    private Rect WindowHolding(Rect subject)
    {
        var edge = subject;
        foreach (var other in subjectAreas)
            if (Holds(other, subject) && other.Width * other.Height > edge.Width * edge.Height)
                edge = other;
        return edge;
    }

    private static bool Holds(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    /// <summary>The sides of its subject that a note is put against, in the order they are tried: below, above, right, left.</summary>
    public static readonly Vector2[] AgainstSides = [new(0, -1), new(0, 1), new(1, 0), new(-1, 0)];

    /// <summary>Screen pixels between a note put against its subject and the subject.</summary>
    private const float AgainstGap = 4;

    // A gap begins where something ends, or at the screen's edge: the note is tried against each such edge.
    private IEnumerable<float> ShiftsTowardGaps(Rect area, bool sideways)
    {
        var (low, size, screen) = sideways ? (area.X, area.Width, Screen.Width) : (area.Y, area.Height, Screen.Height);
        yield return 0;
        yield return -low;
        yield return screen - size - low;
        foreach (var other in forbidden.Concat(waitedFor).Concat(givingWay))
        {
            var (start, end) = sideways ? (other.X, other.XMax) : (other.Y, other.YMax);
            yield return end - low;
            yield return start - size - low;
        }
    }

    private static bool Alongside(Rect area, Rect edge, bool sideways) =>
        sideways ? area.X < edge.XMax && area.XMax > edge.X : area.Y < edge.YMax && area.YMax > edge.Y;

    private static Rect Shifted(Rect area, float shift, bool sideways) =>
        sideways ? area with { X = area.X + shift } : area with { Y = area.Y + shift };

    private bool IsClearAt(Rect area) =>
        ScreenArea.OffScreen(area) == 0
        && !OverlapsAny(area, forbidden)
        && !OverlapsAny(area, waitedFor)
        && !OverlapsAny(area, givingWay);

    private void MoveBy(Rect area, Vector2 shift)
    {
        var from = area.Min;
        Node.WorldPosition += Node.GetInParents<Canvas>() is { } canvas
            ? canvas.ScreenToWorld(from + shift) - canvas.ScreenToWorld(from)
            : shift;
    }

    // Another tooltip is never on show beside this one, and a note inside this one is part of it. A hint gives way to
    // the hints that came up after it, as it does to a window opened after it: the newer one is the step at hand.
    private bool IsKeptClearOf(FloatingNote other) =>
        other != this
        && (
            (clearOfNotes && !other.clearOfNotes)
            || (clearOfBubbles && (other.isBubble || (other.clearOfBubbles && other.shownAt > shownAt)))
        )
        && !other.IsWaiting
        && !other.IsDestroyed
        && other.Node.ActiveInHierarchy
        && !other.Node.IsWithin(Node)
        && !Node.IsWithin(other.Node);

    private bool LiesOverANote(Rect area)
    {
        if (!clearOfNotes && !clearOfBubbles)
            return false;
        var overHints = false;
        foreach (var note in Shown)
        {
            if (!IsKeptClearOf(note) || !note.Area.Overlaps(area))
                continue;
            if (!clearOfNotes || !note.GivesWay)
                return true;
            overHints = true;
        }
        crowding |= overHints;
        return false;
    }

    private bool GivesWayToATooltip(Rect area)
    {
        if (!GivesWay)
            return false;
        foreach (var note in Shown)
            if (note.crowding && note != this && !note.IsWaiting && !note.IsDestroyed && note.Area.Overlaps(area))
                return true;
        return false;
    }

    private static bool OverlapsAny(Rect area, List<Rect> others)
    {
        foreach (var other in others)
            if (area.Overlaps(other))
                return true;
        return false;
    }

    private static float Covered(Rect area, Rect other)
    {
        if (!area.Overlaps(other))
            return 0;
        var common = area.Intersect(other);
        return common.Width * common.Height;
    }

    // A note that is never moved is laid out by its owner.
    private Rect Measure()
    {
        if (places.Count > 0)
            Layout.Rebuild(Node);
        return Area;
    }
}
