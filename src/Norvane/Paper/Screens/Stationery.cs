namespace Norvane.Paper;

/// <summary>The kinds of paper that the store's documents are written on.</summary>
public static class Stationery
{
    public const string Sheet = "Paper/stationery";
    public const float PrintSize = 23;
    public const float DocumentWidth = PrintedPage.FullTextWidth + 2 * StorePanels.PaperMargin;

    /// <summary>Clear of the hatch and the counter, so that a guide can lie open beside the goods.</summary>
    public static Vector2 Aside => new(590, 0);

    /// <summary>
    /// Low in the corner under the trade tablet, for a low sheet that is read against what the magnifier shows while a
    /// guide lies in the top right corner (<see cref="LayInTheCorner"/>): over the hatch it hid the client who had laid the goods down, and over the
    /// tablet the name and the goods that the client is asking about.
    /// </summary>
    public static Vector2 UnderTheTablet => new(-672, -391);

    /// <summary>
    /// Lays a guide in the top right corner at three quarters of its size, over the queue and the till, which it does
    /// not speak of: beside the counter it stood over the bell that rings in the client whose goods it is read against,
    /// and the glass that it tells the player to use is far below and to the left. The player's own size is kept, and
    /// one the player has moved since it was laid stays where they left it.
    /// </summary>
    /// <param name="laidAt">Where it was laid last time, if it was.</param>
    /// <returns>Where it was laid now, or null if the player's place was kept.</returns>
    /// <param name="readBeside">What is open to be read with it, which it never hides where the screen has room.</param>
    /// <param name="lyingOut">Papers lying out to be opened next, as for <see cref="LayClearOfPapers"/>.</param>
    public static Vector2? LayInTheCorner(
        Node guide,
        Vector2? laidAt,
        IEnumerable<Node> readBeside,
        IEnumerable<Node> lyingOut
    )
    {
        if (MovedByThePlayer(guide, Aside, laidAt))
            return null;
        if (guide.Get<StoreUI>() is { zoomable: true } paper && !paper.HasChosenZoom)
            paper.ZoomTo(StoreUI.ThreeQuarters);
        guide.AnchoredPosition = Aside;
        if (guide.Parent is { } room)
        {
            Layout.Rebuild(guide);
            var (sheet, screen) = (guide.WorldRect, room.WorldRect);
            guide.WorldPosition += new Vector2(screen.XMax - sheet.XMax, screen.YMax - sheet.YMax);
            DropBelowKeptControls(guide);
            StepOffWhatIsRead(guide, readBeside, lyingOut);
        }
        return guide.AnchoredPosition;
    }

    /// <summary>
    /// What a paper or the glass opened during a deal keeps off, each with how much worse it is to hide it: the other
    /// papers open and the glass, the papers lying out to be opened next, the client's face, the tablet's funds and
    /// total and the desk's kept controls.
    /// </summary>
    /// <param name="overTheirBodies">Whether the sheet may lie over the others' bodies, keeping off their heads alone.</param>
    public static List<(Rect area, float weight)> KeptWhileReading(
        Node sheet,
        IEnumerable<Node> readBeside,
        IEnumerable<Node> lyingOut,
        bool overTheirBodies = false
    )
    {
        var kept = OpenAreas(sheet, readBeside, overTheirBodies);
        AddWhatADealIsReadBy(kept, lyingOut);
        return kept;
    }

    // A glass or a note the player took to the corner keeps it: the guide goes to the nearest place clear of them.
    private static void StepOffWhatIsRead(Node guide, IEnumerable<Node> readBeside, IEnumerable<Node> lyingOut)
    {
        var read = KeptWhileReading(guide, readBeside, lyingOut);
        read.AddRange(TheSendOff());
        StepOff(guide, read);
    }

    /// <summary>
    /// Moves a sheet that is read at its own size, such as a film laid over goods at the glass's scale, to the nearest
    /// place clear of the papers open, the glass, the desk's controls and the words on show, where it lies over any of
    /// them.
    /// </summary>
    public static void StepClearAtItsSize(Node sheet, IEnumerable<Node> papers, IEnumerable<Node> lyingOut)
    {
        Layout.Rebuild(sheet);
        var read = KeptWhileReading(sheet, papers, lyingOut);
        read.AddRange(TheSendOff());
        read.AddRange(TheDesk());
        read.AddRange(TheWordsOnShow(sheet));
        read.AddRange(TheWindowsOpen());
        StepOff(sheet, read);
    }

    // An item window open is worked in as a paper is: stepping aside for the tablet, with a word across the top of the
    // small screen, the film took the open Papers Tray as the least it could hide, and lay over it whole.
    private static IEnumerable<(Rect area, float weight)> TheWindowsOpen() =>
        WindowsHandler.InstanceOrNull is not { } windows
            ? []
            : windows
                .visibleWindows.Where(window => window.canMove && window.IsVisible())
                .Select(window => (ScreenArea.Of(window.outsideBorder.rectangle), DealWeight));

    // A word that stands by itself, as the one beside the security button on a seller of stolen goods, waits unseen
    // under a window opened after it: the film laid over it at 1920 hid it whole. One that came up after the sheet was
    // opened and waits under it is kept off too, where the sheet makes way for it. A tooltip goes with the pointer.
    private static IEnumerable<(Rect area, float weight)> TheWordsOnShow(Node sheet)
    {
        var opened = sheet.Get<StoreUI>()?.openedAt ?? long.MaxValue;
        return FloatingNote
            .All.Where(note => note.clearOfControls && !note.Node.IsWithin(sheet))
            .Where(note => !note.IsWaiting || note.shownAt > opened)
            .Select(note => (note.Area, DeskWeight));
    }

    private static void StepOff(Node sheet, List<(Rect area, float weight)> read)
    {
        var here = ScreenArea.Of(sheet);
        if (!read.Any(other => here.Overlaps(other.area)))
            return;
        var kept = ClearPlace.KeptFrom(sheet);
        kept.AddRange(read);
        if (ClearPlace.Nearest(here, Screen.Bounds, kept) is { } clear)
            sheet.WorldPosition += clear - here.Min;
    }

    private static List<(Rect area, float weight)> OpenAreas(Node sheet, IEnumerable<Node> papers, bool overTheirBodies)
    {
        var open = new List<(Rect area, float weight)>();
        // The glass is worked in, its tick boxes and all, while the papers beside it are read, and the chart is all
        // swatches: none of either is hidden.
        foreach (var paper in papers.Where(paper => paper != sheet && paper.ActiveInHierarchy))
        {
            // Where there is no room, the glass's worked part and the chart's swatches count for more than a read
            // note's body, and all of them for less than a corner of anything a deal is read by.
            if (overTheirBodies)
            {
                open.Add((ScreenArea.Of(paper), 1));
                if (paper == TheChart || paper.Get<CustomUIWindowFrame>() is not null)
                    open.Add((WorkedIn(paper), WorkedInWhereThereIsNoRoom));
                open.Add((HeadOf(paper), DealWeight));
                continue;
            }
            open.Add((ScreenArea.Of(paper), paper == TheChart ? DealWeight : OtherPaperWeight));
            open.Add((paper.Get<CustomUIWindowFrame>() is null ? HeadOf(paper) : WorkedIn(paper), DealWeight));
        }
        return open;
    }

    /// <summary>
    /// What of a paper or the glass holds what is read or worked: of a framed window, as the glass, all but the rim at
    /// its sides, which holds nothing. A paper keeps off the rim as off another paper, where it can: kept clear with
    /// the rest, it left her note at three quarters no room beside the glass on the small screen.
    /// </summary>
    public static Rect WorkedIn(Node paper)
    {
        var area = ScreenArea.Of(paper);
        if (paper.Get<CustomUIWindowFrame>()?.contentRoot is not { } content)
            return area;
        var inside = ScreenArea.Of(content);
        return area with { X = inside.X, Width = inside.Width };
    }

    private static Node? TheChart => PaperUIManager.InstanceOrNull?.cigaretteColorPanel;

    /// <summary>
    /// The head of a paper on the screen: its top, down to the foot of its title and of its close button. Opened over
    /// the title and the close button of her note, the guide left it neither to be told apart nor to be put away.
    /// </summary>
    public static Rect HeadOf(Node paper)
    {
        var area = ScreenArea.Of(paper);
        var foot = area.YMax;
        if (paper.GetInChildren<Label>(includeInactive: true) is { } title)
            foot = Math.Min(foot, ScreenArea.Of(title.Node).Y);
        if (paper.FindDeep("close") is { } close)
            foot = Math.Min(foot, ScreenArea.Of(close).Y);
        return area with { Y = foot, Height = area.YMax - foot };
    }

    /// <summary>
    /// Lowers a guide in the corner until it is clear of the shutter and the security button beside the till, and of
    /// the papers tray under them: a fake's seller may be one to report, or to shut out, while the player compares, and
    /// the tray holds the other guides.
    /// </summary>
    private static void DropBelowKeptControls(Node guide)
    {
        if (guide.GetInParents<Canvas>() is not { } canvas)
            return;
        var sheet = ScreenArea.Of(guide);
        var covered = KeepClear.Controls.Where(control => !control.IsWithin(guide)).Select(ScreenArea.Of).ToList();
        if (NorvaneEntry.InstanceOrNull?.dossier is GameItemElement tray)
            covered.Add(ScreenArea.Of(tray.rectangle));
        var below = sheet.YMax;
        foreach (var area in covered.OrderByDescending(area => area.YMax))
            if ((sheet with { Y = sheet.Y - (sheet.YMax - below) }).Overlaps(area))
                below = Math.Min(below, area.Y);
        var drop = Math.Min(sheet.YMax - below + ControlGap, sheet.Y);
        if (drop <= 0 || LiesOverAnOpenBox(sheet with { Y = sheet.Y - drop }))
            return;
        guide.WorldPosition += canvas.ScreenToWorld(Vector2.Zero) - canvas.ScreenToWorld(new Vector2(0, drop));
    }

    // The tray or a box opened to take the guide out of it stays in reach of the next guide, in the corner or not.
    private static bool LiesOverAnOpenBox(Rect area) =>
        WindowsHandler.InstanceOrNull is { } windows
        && windows.visibleWindows.Any(window =>
            window.canMove && window.IsVisible() && area.Overlaps(ScreenArea.Of(window.outsideBorder.rectangle))
        );

    // Screen pixels between a guide and the control above it.
    private const float ControlGap = 4;

    /// <summary>
    /// Lays a sheet at its own place, or where the player left it, and from there moves it to the nearest place where it
    /// lies over none of the other papers open, so that a note does not hide the guide it tells the player to read
    /// beside it, nor, where the screen has room, over the goods on the counters, the stock, the tablet and the controls
    /// kept clear: read among a seller's goods, a note on buying them hid them. Where there is no such place it takes
    /// the one that hides least, the papers counting most.
    /// </summary>
    /// <param name="laidAt">Where it was moved to last time, if it was.</param>
    /// <param name="lyingOut">Papers lying out to be opened next, never hidden where anything else can be: a note that
    /// hid the guide it speaks of left it to be found only by closing the note.</param>
    /// <param name="under">A window that lies over the sheet, as the glass does: the sheet may lie under it, but not
    /// its head.</param>
    /// <returns>Where it was moved to now, or null if it stayed where it was laid.</returns>
    public static Vector2? LayClearOfPapers(
        Node sheet,
        Vector2 home,
        Vector2? laidAt,
        IEnumerable<Node> papers,
        IEnumerable<Node> lyingOut,
        bool clearOfTheDesk = false,
        Node? under = null,
        bool overTheirBodies = false
    )
    {
        if (!MovedByThePlayer(sheet, home, laidAt))
            sheet.AnchoredPosition = home;
        var from = sheet.WorldPosition;
        var kept = ClearPlace.KeptFrom(sheet);
        kept.AddRange(KeptWhileReading(sheet, papers, lyingOut, overTheirBodies));
        var desk = clearOfTheDesk ? TheDesk().ToList() : [];
        kept.AddRange(desk);
        if (overTheirBodies)
            kept.AddRange(TheSendOff());
        var never = NeverHidden(kept).Concat(desk).ToList();
        // A sheet whose size the player has not chosen is read at three quarters of it where only that leaves the
        // desk's controls, the face and the other papers' heads in view: at full size, beside a glass opened high over
        // the tablet, her note could lie nowhere but over the shutter and the security button.
        var size = sheet.Get<StoreUI>() is { HasChosenZoom: false } paper ? paper : null;
        size?.ApplyZoom(1);
        var (moved, hidden) = LayNearest(sheet, kept, never, under);
        if (size is null || hidden == 0)
            return moved;
        sheet.WorldPosition = from;
        size.ApplyZoom(StoreUI.ThreeQuarters);
        var (smallMoved, smallHidden) = LayNearest(sheet, kept, never, under);
        if (smallHidden < hidden)
            return smallMoved;
        sheet.WorldPosition = from;
        size.ApplyZoom(1);
        return LayNearest(sheet, kept, never, under).moved;
    }

    /// <summary>
    /// Takes a sheet laid over the wall calendar to the top right corner, read at three quarters of its size or a little
    /// less, as much as the wall right of the security button holds, where there it lies over nothing the sheet keeps
    /// off: laid in its own top left corner, her first page hid the calendar while it told the player to click it for
    /// the rent. Elsewhere it stays where it was laid, at its size.
    /// </summary>
    /// <returns>Where it was moved to, or null if it stayed.</returns>
    /// <param name="always">Whether it is taken there wherever it was laid, so that it opens in one place: laid where
    /// each found room, her notes of the first days opened in the corner, over the hatch and beside the till.</param>
    /// <param name="hand">The sheet's handwritten body, written larger where the corner holds the sheet too small for
    /// its hand to be read: at 1280 by 720 her notes stood there in letters about 9 pixels high.</param>
    public static Vector2? OffTheCalendar(
        Node sheet,
        IEnumerable<Node> papers,
        IEnumerable<Node> lyingOut,
        bool always = false,
        Label? hand = null
    )
    {
        if (StoreUIManager.InstanceOrNull?.storeCalendar?.Node is not { ActiveInHierarchy: true } calendar)
            return null;
        var wall = ScreenArea.Of(calendar);
        if (
            !(always || ScreenArea.Of(sheet).Overlaps(wall))
            || sheet.Get<StoreUI>() is not { HasChosenZoom: false } size
        )
            return null;
        var (from, level) = (sheet.WorldPosition, size.currentZoomLevel);
        // The Papers Tray and her binder a note is had from stand open at the right edge: kept off them, the note
        // stayed over the calendar, and the glass and the chart laid around it went over the client's face.
        var kept = ClearPlace.KeptFrom(sheet, overItemWindows: true);
        kept.AddRange(KeptWhileReading(sheet, papers, lyingOut));
        kept.AddRange(TheDesk());
        kept.AddRange(TheSendOff());
        kept.AddRange(TheWallReadouts());
        var screen = Screen.Bounds;
        var margin = EdgeMargin * screen.Width / 1920f;
        foreach (var part in SmallestReadAt)
        {
            size.ApplyScale(size.zoomScaleAlt2 * part);
            foreach (var growth in HandGrowths(hand))
            {
                hand?.FontSize = Hand * growth;
                Layout.Rebuild(sheet);
                var here = ScreenArea.Of(sheet);
                sheet.WorldPosition += new Vector2(screen.XMax - here.XMax, screen.YMax - margin - here.YMax);
                var there = ScreenArea.Of(sheet);
                if (!there.Overlaps(wall) && ScreenArea.IsOnScreen(there) && ClearPlace.HiddenAt(there, kept) == 0)
                    return sheet.AnchoredPosition;
            }
        }
        hand?.FontSize = Hand;
        size.ApplyZoom(level);
        Layout.Rebuild(sheet);
        sheet.WorldPosition = from;
        return null;
    }

    // The queue and the till beside the corner: a note too wide for the wall right of the security button lay over
    // them, the count of who waits and the credits the note's own advice is counted in. Where the corner will not hold
    // it clear of them, it stays where it was laid.
    private static IEnumerable<(Rect area, float weight)> TheWallReadouts() =>
        StoreUIManager.InstanceOrNull is { } store
            ? new[] { store.clientCounter.Node, store.storeCreditDisplay.Node }
                .Where(readout => readout.ActiveInHierarchy)
                .Select(readout => (ScreenArea.Of(readout), DealWeight))
            : [];

    // How much larger the hand is written, largest first: up to what reads as the large screen's hand, or as much of it
    // as the corner holds, the sheet growing down with the lines.
    private static IEnumerable<float> HandGrowths(Label? hand)
    {
        if (hand is null)
        {
            yield return 1;
            yield break;
        }
        hand.FontSize = Hand;
        Layout.Rebuild(hand.Node);
        var local = hand.Node.Height;
        var onScreen = local > 0 ? Hand * hand.Node.ScreenRect().Height / local : ReadableHand;
        var most = Math.Clamp(ReadableHand / onScreen, 1, LargestHand);
        for (var growth = most; growth > 1; growth -= HandStep)
            yield return growth;
        yield return 1;
    }

    // Screen pixels of a letter of the hand that read at a glance; a sheet is never written more than so much larger.
    private const float ReadableHand = 19;
    private const float LargestHand = 1.5f;
    private const float HandStep = 0.1f;

    // Parts of three quarters a sheet is read at beside the calendar, largest first: below the last its hand is too
    // small to read on the small screen.
    private static readonly float[] SmallestReadAt = [1, 0.95f, 0.9f, 0.85f, 0.8f];

    /// <summary>Whether the sheet hides where it lies what a paper never hides where the screen has room.</summary>
    public static bool HidesWhatIsKept(Node sheet, IEnumerable<Node> papers, IEnumerable<Node> lyingOut) =>
        HiddenWhereItLies(sheet, papers, lyingOut, clearOfTheDesk: false) > 0;

    /// <summary>
    /// How much the sheet hides where it lies of what a paper never hides where the screen has room, and of the desk's
    /// controls, which a sheet laid clear of the desk keeps off too.
    /// </summary>
    public static float HiddenWhereItLies(
        Node sheet,
        IEnumerable<Node> papers,
        IEnumerable<Node> lyingOut,
        bool clearOfTheDesk
    )
    {
        var kept = ClearPlace.KeptFrom(sheet);
        kept.AddRange(KeptWhileReading(sheet, papers, lyingOut));
        var never = NeverHidden(kept);
        if (clearOfTheDesk)
            never.AddRange(TheDesk());
        return ClearPlace.HiddenAt(ScreenArea.Of(sheet), never);
    }

    // What a paper hides only where the screen has no room: the tablet's funds and total too, which only the glass may
    // take. Her note read before the glass lay over them at full size where three quarters of it left them in view.
    private static List<(Rect area, float weight)> NeverHidden(List<(Rect area, float weight)> kept) =>
        [.. kept.Where(area => area.weight >= FundsWeight)];

    // Moves the sheet to the nearest place that hides least of what is kept: where it was moved to, if it was, and how
    // much it hides there of what a paper never hides where the screen has room.
    private static (Vector2? moved, float hidden) LayNearest(
        Node sheet,
        List<(Rect area, float weight)> kept,
        List<(Rect area, float weight)> never,
        Node? under
    )
    {
        Layout.Rebuild(sheet);
        if (under is not null)
        {
            var head = (WhereTheHeadWouldGoUnder(sheet, ScreenArea.Of(under)), DealWeight);
            (kept, never) = ([.. kept, head], [.. never, head]);
        }
        var here = ScreenArea.Of(sheet);
        var laidFrom = sheet.AnchoredPosition;
        var clear = ClearPlace.Nearest(here, Screen.Bounds, kept);
        if (clear is { } corner)
            sheet.WorldPosition += corner - here.Min;
        sheet.WorldPosition += OffTheEdges(ScreenArea.Of(sheet), EdgeMargin, sides: false);
        // Further off, each way by itself, where that hides no more of what is kept.
        var laid = ScreenArea.Of(sheet);
        var off = OffTheEdges(laid, ClearMargin, sides: true);
        foreach (var step in new[] { off with { X = 0 }, off with { Y = 0 } })
        {
            var moved = ScreenArea.Of(sheet);
            var there = moved with { X = moved.X + step.X, Y = moved.Y + step.Y };
            if (step != Vector2.Zero && ClearPlace.HiddenAt(there, kept) <= ClearPlace.HiddenAt(moved, kept))
                sheet.WorldPosition += step;
        }
        // Taken off the edges alone, it was moved all the same: counted as the player's place, the chart laid off the
        // screen's foot was never laid again, not even clear of the tablet that came up over its corner.
        var stayed = clear is null && Vector2.Distance(sheet.AnchoredPosition, laidFrom) <= Slack;
        return (stayed ? null : sheet.AnchoredPosition, ClearPlace.HiddenAt(ScreenArea.Of(sheet), never));
    }

    // The part of a window lying over the sheet that the sheet, were it to reach into it, would be hidden by up to
    // its head: the window less as much of its top as the sheet is high below its head. Even a window lower than that
    // keeps its foot.
    private static Rect WhereTheHeadWouldGoUnder(Node sheet, Rect window)
    {
        var body = ScreenArea.Of(sheet).Height - HeadOf(sheet).Height;
        return window with { Height = Math.Max(window.Height - body, 1) };
    }

    /// <summary>How far a paper laid out for reading stands off the screen's foot at least, in units of the full-size screen.</summary>
    public const float EdgeMargin = 12;

    /// <summary>How far it stands off the foot and the sides where that hides nothing more, in the same units.</summary>
    public const float ClearMargin = 24;

    // Laid with its foot on the screen's bottom edge, Hesper's long note looked cut off there, and so did the colour
    // chart a few pixels off the foot and the side at 1280 x 720: a paper with room beside it is moved off the edge.
    // The top is left alone, where a guide hangs in its corner.
    private static Vector2 OffTheEdges(Rect sheet, float units, bool sides)
    {
        var screen = Screen.Bounds;
        var margin = units * screen.Width / 1920f;
        var up = Math.Clamp(margin - (sheet.Y - screen.Y), 0, Math.Max(screen.YMax - sheet.YMax, 0));
        if (!sides)
            return new Vector2(0, up);
        var right = Math.Clamp(margin - (sheet.X - screen.X), 0, Math.Max(screen.XMax - sheet.XMax - margin, 0));
        var left = Math.Clamp(margin - (screen.XMax - sheet.XMax), 0, Math.Max(sheet.X - screen.X - margin, 0));
        return new Vector2(right - left, up);
    }

    /// <summary>
    /// What a deal at the counter is read by, for a window the player opens from an item while it goes on: the client's
    /// face, the tablet's funds and total and the desk's kept controls.
    /// </summary>
    public static List<(Rect area, float weight)> WhatADealIsReadBy()
    {
        var kept = new List<(Rect area, float weight)>();
        AddWhatADealIsReadBy(kept, []);
        return kept;
    }

    /// <summary>
    /// Adds what a paper read during a deal keeps off as it does off the other papers open: the papers lying out to be
    /// opened next, the client's face, the funds on the trade tablet and the desk's kept controls. Where the glass, the
    /// tablet and the papers leave no room for them all, a paper lies over the tablet's list, the stock or the least it
    /// can of another paper before it hides any of these: over the hatch, the colour chart hid the face of the seller
    /// whose pack it was read against, and in the corner the guide hid the shutter and the whole of Hesper's note.
    /// </summary>
    private static void AddWhatADealIsReadBy(List<(Rect area, float weight)> kept, IEnumerable<Node> lyingOut)
    {
        // Each picture counts as one to be had, whatever its size: counted by its size, the glass took the colour
        // chart's small picture, the shutter and the security button before the larger picture of a guide for other
        // goods.
        var pictures = lyingOut.Where(paper => paper.ActiveInHierarchy).Select(ScreenArea.Of).ToList();
        var largest = pictures.Select(area => area.Width * area.Height).DefaultIfEmpty(0).Max();
        foreach (var area in pictures.Where(area => area.Width * area.Height > 0))
            kept.Add((area, LyingOutWeight * largest / (area.Width * area.Height)));
        if (StoreClientMono.InstanceOrNull is { } client && client.image.Node.ActiveInHierarchy)
            kept.Add((FaceOf(client), DealWeight));
        var tablet = NegociationUIManager.InstanceOrNull?.frame;
        if (tablet is not null && tablet.footer.ActiveInHierarchy)
            kept.Add((ScreenArea.Of(tablet.footer), FundsWeight));
        foreach (var control in KeepClear.Controls)
            if (tablet is null || !UnderThe(tablet.panel, control))
                kept.Add((ScreenArea.Of(control), DealWeight));
    }

    /// <summary>The bell and the send-off button, which a paper opened last never lies over.</summary>
    public static IEnumerable<(Rect area, float weight)> TheSendOff() =>
        (StoreRoom.InstanceOrNull?.SendOffControls ?? [])
            .Where(control => control.ActiveInHierarchy)
            .Select(control => (ScreenArea.Of(control), DealWeight));

    // The bell and the send-off button, and the phone and the recorder beside them.
    private static IEnumerable<(Rect area, float weight)> TheDesk()
    {
        var desk = new List<(Rect area, float weight)>();
        OpensClear.AddAreas(desk);
        return desk.Where(fixture => fixture.weight >= ClearPlace.ControlWeight).Select(f => (f.area, DeskWeight));
    }

    // The notebook and the newspaper lie under the tablet while it is out: a paper hides nothing the player can reach
    // there, and the glass kept off them went over the shutter and the security button instead. Nor is the tablet put
    // away while its goods are checked: kept off its close button, the chart lay over the stock and left the guide no
    // place but over the shutter.
    private static bool UnderThe(Node tablet, Node control)
    {
        if (!tablet.ActiveInHierarchy)
            return false;
        if (control.IsWithin(tablet))
            return true;
        var (over, under) = (ScreenArea.Of(tablet), ScreenArea.Of(control));
        return under.X >= over.X && under.XMax <= over.XMax && under.Y >= over.Y && under.YMax <= over.YMax;
    }

    // The upper half of the figure: the head, whatever the client wears. The figure sways by less than a pixel as the
    // client waits: a paper laid against the chin at one moment took a strip off it the next.
    private static Rect FaceOf(StoreClientMono client)
    {
        var figure = client.DrawnArea();
        return figure with
        {
            Y = figure.Y + figure.Height / 2 - SwayOfTheFigure,
            Height = figure.Height / 2 + 2 * SwayOfTheFigure,
        };
    }

    // Screen pixels.
    private const float SwayOfTheFigure = 1;

    // Over the glass's tick boxes, a guide with no room left beside them stood in the way of the check: the desk's
    // computer, phone and recorder count for less.
    private const float WorkedInWhereThereIsNoRoom = 50;

    // Under a kept control's, so that where one must give, a paper hides the least it can of another: counted in
    // full, a strip off the side of her note weighed as much as the whole of it, and the guide covered it all.
    private const float OtherPaperWeight = 99;

    // Hiding any of them weighs more than hiding the whole of another paper.
    private const float DealWeight = 10_000;

    // The funds and the total are wanted to buy, once the check is done: where the glass has no room beside the tablet,
    // it hides them before the client's face, the shutter or the security button, but never before another paper.
    public const float FundsWeight = 3_000;

    // The guide the goods under the glass are compared with is read beside it whole: where the glass has no place
    // clear of it, the guide is laid again around the glass rather than hidden under it.
    public const float ComparedWithWeight = 5_000;

    // The bell and the send-off button, and the phone and the recorder beside them, are reached for once her note is
    // read: laid over them at full size, it was to be moved before the client could be sent off or the next one rung
    // in. It keeps off them where the screen has room, and is read at three quarters of its size where only that does.
    private const float DeskWeight = ClearPlace.ControlWeight;

    // A paper lying out is small: hiding any of it weighs more than hiding the whole of anything else, the largest
    // picture lying out counted at this weight and every smaller one as much as it.
    private const float LyingOutWeight = 10_000_000;

    /// <summary>Whether the sheet lies away from its place and from where it was last laid, as the player leaves it.</summary>
    public static bool MovedByThePlayer(Node sheet, Vector2 home, Vector2? laidAt)
    {
        var at = sheet.AnchoredPosition;
        return Vector2.Distance(at, home) > Slack && (laidAt is not { } laid || Vector2.Distance(at, laid) > Slack);
    }

    // The drift of a place that still counts as the one it was laid at, as a pixel snap moves it.
    private const float Slack = 2;

    /// <summary>A printed sheet that the player can shrink to keep it open while working.</summary>
    /// <param name="place">Its middle, from the middle of the screen; <see cref="Aside"/> unless said.</param>
    public static Node Leaflet(
        string name,
        string identifier,
        string titleKey,
        Action onClose,
        Action<PrintedPage> print,
        float width = DocumentWidth,
        Vector2? place = null
    )
    {
        var panel = Document(name, identifier, titleKey, onClose, print, "leaflet", width);
        panel.AnchoredPosition = place ?? Aside;
        AddZoomButton(panel);
        return panel;
    }

    public static Node Document(
        string name,
        string identifier,
        string titleKey,
        Action onClose,
        Action<PrintedPage> print,
        string stock = "charter",
        float width = DocumentWidth
    )
    {
        var paper = Form(name, width, onClose, stock, identifier);
        paper.Title.Localized("UI", titleKey);
        PrintedPage.Create(paper.Content, print, width - 2 * StorePanels.PaperMargin);
        return paper.Panel;
    }

    /// <summary>A blank under a ruled heading.</summary>
    public static StorePanels.Parts Form(string name, float width, Action onClose, string stock, string identifier = "")
    {
        var paper = StorePanels.Paper(name, identifier, width, onClose);
        paper.Panel.Get<Image>()!.Sprite = SpriteSheets.Get(Sheet, stock);
        paper.Title.FontSize = 30;
        paper.Title.Margin = new Insets(Theme.WideGap, 0);
        return paper;
    }

    /// <summary>The size of a handwritten letter's body, where the sheet is read large enough for it.</summary>
    public const float Hand = 31;

    public static Letter Handwritten(string name, string identifier, float width, Action onClose, string stock)
    {
        var panel = Blank(name, identifier, new Vector2(width, 0), Vector2.Zero, onClose, stock);
        panel.AsColumn(10).Padded(new Insets(64, 36, 44, 36)).Fitted();
        return new Letter(
            panel,
            Line(44, Alignment.UpperLeft),
            Line(Hand, Alignment.UpperLeft),
            Line(36, Alignment.UpperRight)
        );

        Label Line(float size, Alignment alignment) =>
            panel.AddLabel("", size, StorePanels.PaperInk, alignment, FontLoader.FontRole.Caveat);
    }

    public static Node Blank(string name, string identifier, Vector2 size, Vector2 place, Action onClose, string stock)
    {
        var panel = StorePanels.Plate(name, identifier, SpriteSheets.Get(Sheet, stock), size, place);
        panel.AddCloseButton(Skin.Game, onClose).Node.OutsideLayout().Pin(Anchor.TopRight, new Vector2(-12));
        return panel;
    }

    public static void AddZoomButton(Node panel)
    {
        var screen = panel.Get<StoreUI>()!;
        screen.zoomable = true;
        AddIconButton(panel, "Zoom", "zoom", () => Zoom(panel, screen))
            .OutsideLayout()
            .Pin(Anchor.TopLeft, new Vector2(12, -12));
    }

    // Grown about its middle, a sheet near an edge would reach past it.
    static void Zoom(Node panel, StoreUI screen)
    {
        screen.ToggleZoom();
        if (panel.Get<UIDragHandler>() is { } dragger)
            dragger.BringWhole();
    }

    public static Node AddIconButton(Node parent, string name, string sprite, Action onClick)
    {
        var icon = parent.AddPicture(name, SpriteSheets.Get(Sheet, sprite));
        icon.Node.Size = icon.NativeSize * Theme.ArtScale;
        icon.Node.CatchPointer().Add(new Button { TargetGraphic = icon, TakesFocus = false }).Clicked += onClick;
        return icon.Node;
    }

    /// <summary>The foot of a book: a way back, the page's number and a way on.</summary>
    public static (Node Left, Label Number, Node Right) AddPager(Node book, Action onLeft, Action onRight)
    {
        var number = book.AddPrint(PrintSize, Alignment.MiddleCenter);
        number.Node.OutsideLayout().Pin(Anchor.Bottom, new Vector2(0, 30), new Vector2(240, 40));
        return (
            AddIconButton(book, "Previous page", "turn_left", onLeft)
                .OutsideLayout()
                .Pin(Anchor.BottomLeft, new Vector2(52, 30)),
            number,
            AddIconButton(book, "Next page", "turn_right", onRight)
                .OutsideLayout()
                .Pin(Anchor.BottomRight, new Vector2(-40, 30))
        );
    }

    public readonly record struct Letter(Node Panel, Label Title, Label Body, Label Signature);
}
