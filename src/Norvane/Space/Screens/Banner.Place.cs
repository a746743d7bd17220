namespace Norvane.Space;

// Where the words stand: on the floor of a boarded room, up under the top bar, clear of the windows, the fighters and
// the words at their feet.
public static partial class Banner
{
    const float Pad = 10;

    const float ShrinkStep = 0.95f;

    /// <summary>The least room kept above and below the words on the floor, where the strip is short.</summary>
    const float LeastPad = 4;

    /// <summary>Room kept between the plate and the screen's edge, in screen pixels.</summary>
    const float Edge = 8;

    /// <summary>
    /// Places the words no smaller on the screen than the screen's own words at 1280 by 720, where that leaves them
    /// clear of every window and of the crew; else as small as they must be to stand clear.
    /// </summary>
    // A deal's words ashore at 1280 by 720, said again beside the trade at a third less than the screen's own size,
    // were squeezed to two thirds of that again: eight pixels high, and a player had to lean in to read them.
    static void PlaceLegibly(TreeNodeRender plate, TreeNodeRender text)
    {
        var (lettered, wrap) = (text.text.FontSize, text.text.Wrap);
        legibleOnly = true;
        try
        {
            Place(plate, text);
        }
        finally
        {
            legibleOnly = false;
        }
        if (HidesAWindow(plate) || HidesTheCrew(plate))
        {
            var legible = Placing.Of(plate, text);
            (text.text.FontSize, text.text.Wrap) = (lettered, wrap);
            Place(plate, text);
            if (HidesAWindow(plate) || HidesTheCrew(plate))
                legible.Restore(plate, text);
        }
    }

    /// <summary>Whether the words being placed may be said no smaller than <see cref="PlaceLegibly"/> asks.</summary>
    static bool legibleOnly;

    // On the floor of a boarded room, or high up below the clock's bar, on the side of the ship's picture. A long
    // warning is moved in from the edge, and one wider than its room is broken into lines: "Benjamin and Charlotte are
    // dehydrated" lost its first letters to the edge at 1280 by 720.
    /// <param name="leftOf">Where a window the words would have hidden begins: they are broken into lines left of it.</param>
    static void Place(
        TreeNodeRender plate,
        TreeNodeRender text,
        bool smaller = false,
        bool offTheFloor = false,
        float? leftOf = null,
        bool betweenTheParties = true,
        bool rightOfTheCrew = false,
        float? rightOf = null,
        bool goingUp = false
    )
    {
        var said = text.text.FontSize;
        Unabridged(text);
        var keptUp = goingUp || !offTheFloor && OfTheFight(text);
        var floor = offTheFloor || keptUp ? null : FloorBelowTheParty();
        // On the ship's screen the words stand where a jump's do, clear of the ship's picture.
        var aboveTheShip = floor is null && leftOf is null ? JumpSign.Above() : null;
        var (left, right) =
            aboveTheShip is var (_, clearOfThePicture, leftOfTheBar) ? (clearOfThePicture, leftOfTheBar)
            : rightOf is { } start ? (start, RightOfTheGameArea)
            : (
                (float)LetterboxManager.GameAreaX,
                leftOf ?? floor?.Right ?? LeftOfTheRoomsWindows() ?? RightOfTheGameArea
            );
        var between = floor is null && betweenTheParties && !keptUp ? BetweenTheParties(left, right) : null;
        if (between is var (after, before))
            (left, right) = (after, before);
        else if (rightOfTheCrew && RightOfTheCrew(left, right) is { } crew)
            left = crew;
        var parent = text.rectangle.Parent;
        var perScreen = parent is null ? 1 : (parent.ScreenToLocal(Vector2.One) - parent.ScreenToLocal(Vector2.Zero)).X;
        var scale = Math.Abs(perScreen);
        var most = (right - left - 2 * Edge) * scale - 2 * Pad;
        // Words that would break into lines, or stand taller than the strip of floor a party standing low leaves,
        // are said a little smaller first.
        var fit = most * 0.99f / text.text.PreferredWidth;
        if (floor is var (bottom, top, _))
            fit = Math.Min(fit, ((top - bottom) * scale - LeastPad) / text.text.PreferredHeight);
        // A round's words were large as one line and a third smaller as three, and read as two kinds of words: through
        // a fight the bar's words are lettered at one size, the screen's own, and broken into lines where they are long.
        if (keptUp && OfTheFight(text))
            text.text.FontSize = TreeNodeRender.TextSize * Math.Max(LeastOnTheFloor, scale);
        else if (fit < 1)
            text.text.FontSize = Math.Max(
                text.text.FontSize * Math.Max(1 / Scale, fit),
                legibleOnly ? Math.Min(text.text.FontSize, TreeNodeRender.TextSize * scale) : 0
            );
        var wrapped = text.text.PreferredWidth > most;
        if (wrapped)
            BreakEvenly(text, most);
        // Four lines of thirst and where water is sold, too tall for the floor below a party of four, went up high
        // and stood over their heads: broken into lines, they are said smaller still, to a least size, to stay on it.
        if (floor is var (under, feet, _))
            while (
                text.text.PreferredHeight > (feet - under) * scale - LeastPad
                && text.text.FontSize * ShrinkStep >= LeastSizeOnTheFloor(said, scale)
            )
            {
                text.text.FontSize *= ShrinkStep;
                text.text.Wrap = false;
                wrapped = text.text.PreferredWidth > most;
                if (wrapped)
                    BreakEvenly(text, most);
            }
        // Still too tall at the least size, the words say their newest part there, what came of the round last of
        // all; the log holds the whole. Sent up high instead, they stood over the room at 1280 by 720.
        if (floor is var (ground, soles, _) && text == turnsSaid)
            wrapped = SayTheNewestThatFits(text, (soles - ground) * scale - LeastPad, most, said, scale);
        else if (keptUp && text == turnsSaid && OverTheHeads() is { } wall)
            wrapped = SayTheNewestThatFits(text, wall * scale - LeastPad, most, said, scale);
        var width = wrapped ? text.rectangle.Width : text.text.PreferredWidth;
        var height = text.text.PreferredHeight;
        var strip = floor is var (low, high, _) ? (high - low) * scale : 0;
        var padding = floor is null ? Pad : Math.Clamp(strip - height, LeastPad, Pad);
        // The first round of a fight too tall for the floor was cut to what the floor holds and then said up under
        // the top bar, two lines and "… (see Log)" where the wall had room for the whole: it is cut to the place it
        // goes to, where the fight's later rounds stand too.
        if (floor is not null && text == turnsSaid && strip < height + padding)
        {
            Unabridged(text);
            text.text.FontSize = said;
            text.text.Wrap = false;
            Place(plate, text, smaller, offTheFloor, leftOf, betweenTheParties, rightOfTheCrew, rightOf, goingUp: true);
            return;
        }
        text.Resize(width, height + padding);
        plate.Resize(width + 2 * Pad, height + padding);

        var half = (width / 2 + Pad) / scale + Edge;
        var centre = new Vector2(
            Math.Clamp(
                aboveTheShip?.Centre.X ?? left + LetterboxManager.GameAreaWidth * 0.3f,
                left + half,
                Math.Max(left + half, right - half)
            ),
            floor is var (lowest, highest, _) && strip >= height + padding ? (lowest + highest) / 2
                // Left of the clock's bar, the strip over the ship's window reaches up to the top of the screen.
                : aboveTheShip is var (over, _, _)
                    ? Math.Min(
                        over.Y,
                        LetterboxManager.GameAreaY
                            + LetterboxManager.GameAreaHeight
                            - Edge
                            - (height + padding) / 2 / scale
                    )
                // Through a fight the words hang from the bar, short or long, so that their first line stays put.
                : keptUp && OfTheFight(text) ? BelowTheTopBar() - Edge - (height + padding) / 2 / scale
                : Math.Min(
                    LetterboxManager.GameAreaY + LetterboxManager.GameAreaHeight * 0.87f,
                    BelowTheTopBar() - Edge - (height + padding) / 2 / scale
                )
        );
        var wanted = centre;
        bool clear;
        (centre, clear) = ClearOfTheWindows(
            centre,
            half - Edge,
            (height + padding) / 2 / scale,
            aboveTheShip is null ? null : (LetterboxManager.GameAreaX, right)
        );
        // Where every place hides part of a window, the words are said at the size of the screen's own, which may
        // leave them room.
        if (!clear && (floor is not null || !smaller))
        {
            // A window over the floor, as a trade's, sends the words up high, where the room's windows stand.
            text.text.FontSize = floor is not null ? said : said / Scale;
            text.text.Wrap = false;
            Place(plate, text, smaller: floor is null, offTheFloor: true, rightOfTheCrew: rightOfTheCrew);
            return;
        }
        // A barter dragged up to the top right, to reach the kit under it, left no height clear of it: the words
        // stand in lines left of it, where the screen leaves them room enough.
        if (
            !clear
            && leftOf is null
            && LeftOfWindowsIn(centre, half - Edge, (height + padding) / 2 / scale) is { } edge
        )
        {
            if (edge - left - 2 * Edge >= LetterboxManager.GameAreaWidth * LeastRoomLeftOf)
            {
                text.text.FontSize = said;
                text.text.Wrap = false;
                Place(plate, text, smaller: true, offTheFloor: true, leftOf: edge, rightOfTheCrew: rightOfTheCrew);
                return;
            }
        }
        // Lines too many for the wall between the parties to stand clear of the windows there are said across the
        // room instead: a window's title hidden is worse than the top of a head.
        if (!clear && between is not null)
        {
            text.text.FontSize = said;
            text.text.Wrap = false;
            Place(plate, text, smaller, offTheFloor, leftOf, betweenTheParties: false, rightOfTheCrew);
            return;
        }
        foreach (var node in new[] { plate, text })
        {
            node.rectangle.Pivot = new Vector2(0.5f, 0.5f);
            node.rectangle.LocalPosition = parent is null ? centre : parent.ScreenToLocal(centre);
        }
        // Moved up off a trade's window on the floor, a deal's words stood over the heads of the crew at the left at
        // 1920 by 1080, where the room right of them was clear: they are tried there, and kept there only where they
        // hide neither the crew nor a window.
        if (!rightOfTheCrew && HidesTheCrew(plate))
            TryRightOfTheCrew(plate, text, said, smaller, offTheFloor, leftOf, betweenTheParties);
        // With three of the crew a deal's words found no place clear of a trade that fills the room's height, and went
        // up over its title and its Sell and Buy headings, with the room right of it free.
        if (rightOf is null && (HidesTheCrew(plate) || HidesAWindow(plate)))
            TryRightOfTheTrade(plate, text, said);
        if (leftOf is null && rightOf is null && HidesTheCrew(plate))
            TryOverTheCrew(plate, text, said);
        // After a fight won at 1280 by 720 the victory's words, moved down off the room's window at the top right,
        // lay in the middle of the room's picture, over its desk and cell doors just above the bodies: they stand in
        // lines left of that window, up under the bar, where they hide neither the crew nor a window.
        else if (
            leftOf is null
            && rightOf is null
            && aboveTheShip is null
            && centre.Y < wanted.Y - 1
            && GameMaster.Exists
            && GameMaster.current.raidScene.isActive
            && LeftOfWindowsIn(wanted, half - Edge, (height + padding) / 2 / scale) is { } windowsFrom
            && windowsFrom - left - 2 * Edge >= LetterboxManager.GameAreaWidth * LeastRoomLeftOf
        )
            TryLeftOfTheWindows(plate, text, said, windowsFrom, rightOfTheCrew);
    }

    static void TryLeftOfTheWindows(
        TreeNodeRender plate,
        TreeNodeRender text,
        float said,
        float edge,
        bool rightOfTheCrew
    )
    {
        var kept = Placing.Of(plate, text);
        text.text.FontSize = said;
        text.text.Wrap = false;
        Place(plate, text, smaller: true, offTheFloor: true, leftOf: edge, rightOfTheCrew: rightOfTheCrew);
        var at = plate.rectangle.ScreenRect();
        if (!HidesTheCrew(plate) && !HidesAWindow(plate) && !LiesOnAFighter(at.Center, at.Width / 2, at.Height / 2))
            return;
        kept.Restore(plate, text);
    }

    // The crew stands along the deck across the left half of the room, and a long warning said at the dock, moved
    // down off the dock's windows at the top right, lay over their legs: it stands in lines on the wall over their
    // heads, left of those windows.
    static void TryOverTheCrew(TreeNodeRender plate, TreeNodeRender text, float said)
    {
        if (LeftOfTheRoomsWindows() is not { } edge)
            return;
        var kept = Placing.Of(plate, text);
        // Back at the dock after a won raid, six lines of who bleeds were too tall for the wall over the heads at 1920
        // by 1080 and lay over the crew: they are said a little smaller there, down to the screen's own words at 1280
        // by 720 grown with the screen's height.
        var parent = text.rectangle.Parent;
        var perScreen = parent is null ? 1 : (parent.ScreenToLocal(Vector2.One) - parent.ScreenToLocal(Vector2.Zero)).X;
        var least = Math.Min(
            said,
            TreeNodeRender.TextSize * LetterboxManager.GameAreaHeight / SmallestCommonHeight * Math.Abs(perScreen)
        );
        for (var size = said; size >= least; size *= ShrinkStep)
        {
            text.text.FontSize = size;
            text.text.Wrap = false;
            Place(plate, text, smaller: true, offTheFloor: true, leftOf: edge, betweenTheParties: false);
            if (!HidesTheCrew(plate) && !HidesAWindow(plate))
                return;
        }
        kept.Restore(plate, text);
    }

    // Ashore a trade stands between the bars, from the crew at the left to the room's floor at the right, and leaves
    // no height above or below it: a deal's words stood over the crew's heads. They stand right of it, over the room's
    // floor, whose title the trade hides already.
    static void TryRightOfTheTrade(TreeNodeRender plate, TreeNodeRender text, float said)
    {
        var at = plate.rectangle.ScreenRect();
        if (OverlayHandler.InstanceOrNull is not { currentBarterCharacter: not null } overlay)
            return;
        var trade = overlay.BarterWindow.outsideBorder.rectangle.ScreenRect();
        if (!overlay.BarterWindow.IsVisible() || trade.Y >= at.YMax || trade.YMax <= at.Y)
            return;
        var edge = trade.XMax;
        if (RightOfTheGameArea - edge - 2 * Edge < LetterboxManager.GameAreaWidth * LeastRoomLeftOf)
            return;
        var kept = Placing.Of(plate, text);
        text.text.FontSize = said;
        text.text.Wrap = false;
        Place(
            plate,
            text,
            smaller: true,
            offTheFloor: true,
            betweenTheParties: false,
            rightOfTheCrew: true,
            rightOf: edge
        );
        // Kept off the room's floor, whose title the trade hides, they went down over the buttons in the corner: they
        // stand up under the bar, over that floor.
        if (GameMaster.current.raidScene.RoomBetweenTheBars(Screen.Bounds) is not var (top, bottom))
            return;
        var placed = plate.rectangle.ScreenRect();
        // Where the trade stands clear of the room's window, up under the bar they covered that window's title: they
        // stand below it.
        var under = Math.Min(top, TitleBarFoot(placed with { Y = top - placed.Height }, trade));
        // Below the title they lay over the room's doors, laid along the top of its floor: they go down past what
        // they would cover there, a row at a time.
        for (var row = 0; row < MostRowsDown; row++)
            under = Math.Min(under, FloorThingsFoot(placed with { Y = under - Edge - placed.Height }));
        var centre = new Vector2(placed.Center.X, under - Edge - placed.Height / 2);
        foreach (var node in new[] { plate, text })
            node.rectangle.LocalPosition = node.rectangle.Parent is { } parent ? parent.ScreenToLocal(centre) : centre;
        placed = plate.rectangle.ScreenRect();
        if (!HidesTheCrew(plate) && !placed.Overlaps(trade) && placed.Y >= bottom)
            return;
        kept.Restore(plate, text);
    }

    const int MostRowsDown = 3;

    /// <summary>The foot of the lowest thing lying on the room's floor that the words would lie over there.</summary>
    static float FloorThingsFoot(Rect words)
    {
        var foot = float.MaxValue;
        if (GameMaster.current.raidManager.currentRoom?.floorInventory is not { } floor)
            return foot;
        if (!GameMaster.current.raidScene.groundLootWindow.IsVisible())
            return foot;
        foreach (var thing in floor.childItems)
            if (thing is PixelElement { rectangle: { ActiveInHierarchy: true } drawn } && drawn.ScreenRect() is var at)
                if (at.X < words.XMax && at.XMax > words.X && at.Y < words.YMax && at.YMax > words.Y)
                    foot = Math.Min(foot, at.Y);
        return foot;
    }

    /// <summary>The foot of the lowest title bar of a window, but the trade, that the words would lie over there.</summary>
    static float TitleBarFoot(Rect words, Rect trade)
    {
        var foot = float.MaxValue;
        foreach (var window in WindowsHandler.InstanceOrNull?.visibleWindows ?? [])
        {
            var border = window.outsideBorder.rectangle;
            if (window.titleString is null || border.Size.Y <= 0 || border.ScreenRect() is var frame && frame == trade)
                continue;
            var bar = window.TopPadding() * frame.Height / border.Size.Y;
            var title = new Rect(frame.X, frame.YMax - bar, frame.Width, bar);
            if (title.Overlaps(words))
                foot = Math.Min(foot, title.Y);
        }
        return foot;
    }

    /// <summary>Where the words stood and how large, to be put back after a place tried and given up.</summary>
    readonly record struct Placing(
        float FontSize,
        bool Wrap,
        Vector2 TextSize,
        Vector2 PlateSize,
        Vector2 At,
        string Shown,
        string Whole
    )
    {
        public static Placing Of(TreeNodeRender plate, TreeNodeRender text) =>
            new(
                text.text.FontSize,
                text.text.Wrap,
                text.rectangle.SizeDelta,
                plate.rectangle.SizeDelta,
                plate.rectangle.LocalPosition,
                text.text.Text,
                WholeOf(text)
            );

        public void Restore(TreeNodeRender plate, TreeNodeRender text)
        {
            (text.text.FontSize, text.text.Wrap, text.text.Text) = (FontSize, Wrap, Shown);
            if (Unlined(Shown) == Whole)
                whole.Remove(text.text);
            else
                whole.AddOrUpdate(text.text, Whole);
            text.rectangle.SizeDelta = TextSize;
            plate.rectangle.SizeDelta = PlateSize;
            plate.rectangle.LocalPosition = text.rectangle.LocalPosition = At;
        }
    }

    static void TryRightOfTheCrew(
        TreeNodeRender plate,
        TreeNodeRender text,
        float said,
        bool smaller,
        bool offTheFloor,
        float? leftOf,
        bool betweenTheParties
    )
    {
        var kept = Placing.Of(plate, text);
        text.text.FontSize = said;
        text.text.Wrap = false;
        Place(plate, text, smaller, offTheFloor, leftOf, betweenTheParties, rightOfTheCrew: true);
        if (!HidesTheCrew(plate) && !HidesAWindow(plate))
            return;
        kept.Restore(plate, text);
    }

    static bool HidesTheCrew(TreeNodeRender plate) =>
        GameMaster.Exists
        && GameMaster.current.InRaid()
        && GameMaster.current.raidScene.isActive
        && TheCrewAndTheirWords().Any(plate.rectangle.ScreenRect().Overlaps);

    static bool HidesAWindow(TreeNodeRender plate) =>
        WindowsHandler.InstanceOrNull?.visibleWindows.Any(window =>
            window.titleString is not null
            && window.outsideBorder.rectangle.ScreenRect().Overlaps(plate.rectangle.ScreenRect())
        ) == true;

    // Broken at the widest the room allows, "... 1 ml is left in it." left "it." alone on its second line: the words
    // are broken as narrow as they go in that many lines, so that the lines come out of about one length.
    static void BreakEvenly(TreeNodeRender text, float most)
    {
        var (label, unbroken) = (text.text, text.text.PreferredWidth);
        label.Wrap = true;
        text.rectangle.Width = most;
        var tall = label.PreferredHeight;
        var lines = MathF.Ceiling(unbroken / most);
        for (var width = unbroken / lines; width < most; width += most * BalanceStep)
        {
            text.rectangle.Width = width;
            if (label.PreferredHeight <= tall)
                return;
        }
        text.rectangle.Width = most;
    }

    /// <summary>The steps, as parts of the room, in which the words are tried wider until they take no more lines.</summary>
    const float BalanceStep = 0.02f;

    // A thirst warning given as the ship arrived lay over the title of the event the arrival opened, and a trade's
    // words over the barter's Confirm on a station's floor. The words keep off every window with a title that stands
    // where they would: above it where the screen has room, else below it, else where they hide least of them. The
    // untitled ones are the screen's own frame, the bars and the parties' stands, which the places above allow for.
    /// <param name="sideways">
    /// How far the words may also move left or right, where no height clears every window: on the ship's screen a
    /// barter dragged up to the top left left no height clear of it and the ship's window both, and the thirst warning
    /// and "Deal done" lay over the trader's heading and top shelf, though the ship's picture below the barter was free.
    /// </param>
    static (Vector2 Centre, bool Clear) ClearOfTheWindows(
        Vector2 centre,
        float halfWidth,
        float halfHeight,
        (float Left, float Right)? sideways = null
    )
    {
        if (WindowsHandler.InstanceOrNull is not { } windows)
            return (centre, true);
        var (ceiling, ground) = (BelowTheTopBar() - Edge, LetterboxManager.GameAreaY + Edge);
        var frames = windows
            .visibleWindows.Where(IsKeptClearOf)
            .Select(window => window.outsideBorder.rectangle.ScreenRect())
            .ToList();
        float Hidden(float x, float y) =>
            frames.Sum(frame =>
                Math.Max(0, Math.Min(frame.YMax, y + halfHeight) - Math.Max(frame.Y, y - halfHeight))
                * Math.Max(0, Math.Min(frame.XMax, x + halfWidth) - Math.Max(frame.X, x - halfWidth))
            );
        if (Hidden(centre.X, centre.Y) == 0)
            return (centre, true);
        List<float> HeightsBy(IEnumerable<Rect> near) =>
            near.Select(frame => frame.YMax + Edge + halfHeight)
                .Concat(near.Select(frame => frame.Y - Edge - halfHeight))
                .Where(y => y + halfHeight <= ceiling && y - halfHeight >= ground)
                .Append(centre.Y)
                .ToList();
        var above = frames.Where(frame => frame.XMax > centre.X - halfWidth && frame.X < centre.X + halfWidth);
        var best = HeightsBy(above).OrderBy(y => Hidden(centre.X, y)).ThenBy(y => Math.Abs(y - centre.Y)).First();
        if (Hidden(centre.X, best) == 0 || sideways is not var (left, right))
            return (centre with { Y = best }, Hidden(centre.X, best) == 0);
        var (least, most) = (left + Edge + halfWidth, right - Edge - halfWidth);
        var moved = frames
            .Select(frame => frame.X - Edge - halfWidth)
            .Concat(frames.Select(frame => frame.XMax + Edge + halfWidth))
            .Where(x => x >= least && x <= most)
            .SelectMany(x => HeightsBy(frames).Select(y => new Vector2(x, y)))
            .Where(at => Hidden(at.X, at.Y) == 0)
            .OrderBy(at => Vector2.Distance(at, centre))
            .Cast<Vector2?>()
            .FirstOrDefault();
        return moved is { } clearAt ? (clearAt, true) : (centre with { Y = best }, false);
    }

    // The note under a greyed Undock has no title, and the way out, said on docking, lay over it at 1920 by 1080.
    static bool IsKeptClearOf(PixelWindow window) =>
        window.titleString is not null || GameMaster.Exists && window == GameMaster.current.raidScene?.undockNoteWindow;

    /// <summary>The least share of the screen's width left of a window that the words are broken into lines to stand in.</summary>
    // A barter left where it opens on a station's floor leaves a quarter of the screen at its left, which a third
    // refused: a deal's words then lay over its title and the Sell and Buy headings.
    const float LeastRoomLeftOf = 0.2f;

    /// <summary>Where the leftmost titled window that the words would lie over begins, if any does.</summary>
    static float? LeftOfWindowsIn(Vector2 centre, float halfWidth, float halfHeight)
    {
        var words = new Rect(centre.X - halfWidth, centre.Y - halfHeight, 2 * halfWidth, 2 * halfHeight);
        var over = WindowsHandler
            .InstanceOrNull?.visibleWindows.Where(IsKeptClearOf)
            .Select(window => window.outsideBorder.rectangle.ScreenRect())
            .Where(frame => frame.Overlaps(words))
            .ToList();
        return over is { Count: > 0 } ? over.Min(frame => frame.X) : null;
    }

    // High up in a boarded room the floor's window and the ship's hang at the right, and long words ran over them.
    static float? LeftOfTheRoomsWindows()
    {
        if (!GameMaster.Exists || GameMaster.current.raidScene is not { isActive: true } screen)
            return null;
        var shown = new[] { screen.shipWindow, screen.groundLootWindow }.Where(window => window.IsVisible()).ToList();
        return shown.Count == 0 ? null : shown.Min(window => window.outsideBorder.rectangle.ScreenRect().X);
    }

    // Up high in a boarded room the crew stand at the top left and the room's people at the top right, and words said
    // there with a barter over the floor lay over the crew's heads: they keep to the room's wall between the two
    // parties, where it leaves them room enough.
    static (float Left, float Right)? BetweenTheParties(float left, float right)
    {
        if (!GameMaster.Exists || !GameMaster.current.InRaid() || GameMaster.current.raidManager is not { } raid)
            return null;
        if (!GameMaster.current.raidScene.isActive)
            return null;
        var (after, before) = (left, right);
        foreach (var member in Figures(raid.playerParty))
            after = Math.Max(after, member.XMax);
        foreach (var person in Figures(raid.currentRoom?.npcParty))
            if (person.X > after)
                before = Math.Min(before, person.X);
        return before - after >= LetterboxManager.GameAreaWidth * LeastRoomBetween ? (after, before) : null;
    }

    /// <summary>Whether words standing there would lie over a fighter of either side, or the words at their feet.</summary>
    static bool LiesOnAFighter(Vector2 centre, float halfWidth, float halfHeight)
    {
        if (!GameMaster.Exists || !GameMaster.current.InRaid() || GameMaster.current.raidManager is not { } raid)
            return false;
        var words = new Rect(centre.X - halfWidth, centre.Y - halfHeight, 2 * halfWidth, 2 * halfHeight);
        var foes = raid.currentRoom?.npcParty;
        var theirWords = (foes?.GetCharacterItems() ?? [])
            .Where(foe => foe.rectangle.ActiveInHierarchy && foe.AilmentsOnScreen is not null)
            .Select(foe => foe.AilmentsOnScreen!.Value);
        return TheCrewAndTheirWords().Concat(Figures(foes)).Concat(theirWords).Any(words.Overlaps);
    }

    /// <summary>Where the crew's figures end on the right, where that leaves the words as much room as between the parties.</summary>
    static float? RightOfTheCrew(float left, float right)
    {
        var crew = TheCrewAndTheirWords().ToList();
        if (crew.Count == 0)
            return null;
        var after = Math.Max(left, crew.Max(member => member.XMax));
        return right - after >= LetterboxManager.GameAreaWidth * LeastRoomBetween ? after : null;
    }

    // A long round of the foes said up high, right of the crew's figures, lay over the end of "Benjamin: Light Bleeding
    // (9)" over his head: the words of what bleeds the crew are kept clear of as their figures are.
    static IEnumerable<Rect> TheCrewAndTheirWords()
    {
        var crew = GameMaster.current.raidManager.playerParty;
        return Figures(crew)
            .Concat(
                (crew?.GetCharacterItems() ?? [])
                    .Where(member => member.rectangle.ActiveInHierarchy && member.AilmentsOnScreen is not null)
                    .Select(member => member.AilmentsOnScreen!.Value)
            );
    }

    static IEnumerable<Rect> Figures(GameCharacterRaidInventory? party) =>
        (party?.GetCharacterItems() ?? [])
            .OfType<PixelElement>()
            .Where(drawn => drawn.rectangle.ActiveInHierarchy)
            .Select(drawn => drawn.rectangle.ScreenRect());

    /// <summary>The least share of the screen's width between the two parties that the words are kept to.</summary>
    const float LeastRoomBetween = 0.25f;

    static float RightOfTheGameArea => LetterboxManager.GameAreaX + LetterboxManager.GameAreaWidth;

    // Up high the words once lay over the clock's bar and, on the ship's screen, over the title of the ship's window:
    // they hang below the bar.
    static float BelowTheTopBar()
    {
        float top = LetterboxManager.GameAreaY + LetterboxManager.GameAreaHeight;
        if (!GameMaster.Exists)
            return top;
        foreach (
            var bar in new[] { GameMaster.current.shipScene.topBarWindow, GameMaster.current.raidScene.topBarWindow }
        )
            if (bar.IsVisible())
                top = Math.Min(top, bar.outsideBorder.rectangle.ScreenRect().Y);
        return top;
    }

    // The room's picture has its signs and doors up high, where the banner hid the checkpoint's "STOP", and at the top
    // right hang the windows of the floor and the ship, whose titles a search's words once covered: the strip of floor
    // between the party's feet and the panels along the bottom shows nothing the player needs. Where those windows
    // reach down into it, the words keep to its part left of them.
    static (float Bottom, float Top, float Right)? FloorBelowTheParty()
    {
        if (!GameMaster.Exists || !GameMaster.current.InRaid() || GameMaster.current.raidManager is not { } raid)
            return null;
        var screen = GameMaster.current.raidScene;
        if (!screen.isActive || !screen.selectionInventoryWindow.IsVisible())
            return null;
        var floor = screen.selectionInventoryWindow.outsideBorder.rectangle.ScreenRect().YMax;
        var fighters = raid
            .playerParty.GetCharacterItems()
            .Concat(raid.currentRoom?.npcParty?.GetCharacterItems() ?? []);
        var feet = float.MaxValue;
        // The words of what bleeds a fighter are written under their feet, and are part of the line-up the warning
        // stands under.
        foreach (var fighter in fighters)
            if (fighter is PixelElement drawn && drawn.rectangle.ActiveInHierarchy)
                feet = Math.Min(feet, Math.Min(drawn.rectangle.ScreenRect().Y, fighter.AilmentsOnScreen?.Y ?? feet));
        if (feet == float.MaxValue || feet <= floor)
            return null;
        var right = RightOfTheGameArea;
        foreach (var window in new[] { screen.shipWindow, screen.groundLootWindow })
            if (window.IsVisible() && window.outsideBorder.rectangle.ScreenRect() is var frame && frame.Y < feet)
                right = Math.Min(right, frame.X);
        return (floor, feet, right);
    }

    // The words over a fight stood at the foot of the room, then across its top, then at its foot again, as their
    // length and the words of bleeding under the fighters' feet left room there, and a player kept looking in the
    // wrong place. The strip of floor holds a line at most, and a round of the foes often more: through a fight its
    // words stand in one place, across the room under the bar, hanging from it as far down as they must, their newest
    // part said where the whole is too tall for the wall over the heads.
    static bool WentUpInThisFight() =>
        GameMaster.InstanceOrNull is { raidScene.isActive: true, raidManager.combatMaster: not null };

    // The round that won was said once the room had been entered again, the fight over, and went down onto the floor:
    // the words of a fight's turns hang from the bar wherever they are said in the boarded room.
    static bool OfTheFight(TreeNodeRender text) =>
        WentUpInThisFight() || text == turnsSaid && GameMaster.InstanceOrNull is { raidScene.isActive: true };

    /// <summary>The height of the wall between the bar along the top and the highest fighter's head, in screen pixels.</summary>
    static float? OverTheHeads()
    {
        if (!GameMaster.Exists || GameMaster.current.raidManager is not { } raid)
            return null;
        var heads = Figures(raid.playerParty).Concat(Figures(raid.currentRoom?.npcParty)).ToList();
        return heads.Count == 0
            ? null
            : BelowTheTopBar()
                - heads.Max(figure => figure.YMax)
                - 2 * Edge
                - FloatingBand * LetterboxManager.GameAreaHeight;
    }

    /// <summary>
    /// The share of the screen's height kept free over the highest head, where the words said of a fighter float up:
    /// a round's five lines ran down over "Debuffed x3" and the turn's name above the foes.
    /// </summary>
    const float FloatingBand = 0.06f;
}
