namespace Norvane.Ui;

// Ashore the trade stands in the room between the bar along the top and the panels along the bottom. Centred on the
// whole screen it lay over the panel of the kit a deal is paid from, and at 1920 by 1080, where the screen is laid out
// at half its pixels, the boxes at their full height are taller than that room: they then show fewer rows, and scroll.
public sealed partial class OverlayHandler
{
    // Fewer rows than this and a box would be a slot to post goods through.
    const int FewestBarterRows = 6;

    /// <summary>The trader's shelves at their own height less so many rows, and the deal's two boxes less so many.</summary>
    void ShortenBarterBoxes(GameCharacterItem trader, int stock, int deal)
    {
        var cell = UISettings.current.gridSize;
        foreach (
            var (box, rows) in new[]
            {
                (trader.barterInventory, GameCharacterItem.StockRows - stock),
                (trader.barterSellInventory, GameCharacterItem.DealRows - deal),
                (trader.barterBuyInventory, GameCharacterItem.DealRows - deal),
            }
        )
            if (box is { } shown && Math.Max(FewestBarterRows, rows) * cell is var height)
                if (shown.heightPixels != height)
                    shown.ResizePixels(shown.widthPixels, height);
        barterGridElementTopLeft.Validate();
        barterGridElementRight.Validate();
    }

    // Hiding any of the trader traded with costs more than hiding all the rest of the room.
    const float PartnerWeight = ClearPlace.ControlWeight * 1000;

    // Opened from a talk, the trade was placed while the talk's windows stood where the room's doors are shown.
    bool placeWhenTheRoomShows;

    void PlaceAshore()
    {
        FitBarterBetweenTheBars();
        StandClearOfTheTraders();
        StandUnderTheDoors();
        StandOverTheHeads();
        Norvane.Space.ConsoleFinish.KeepBelowTheBars(barterWindow);
    }

    /// <summary>The room is shown again: a trade opened from a talk in it is placed again, clear of its doors.</summary>
    public void RoomShown()
    {
        if (!placeWhenTheRoomShows)
            return;
        placeWhenTheRoomShows = false;
        if (currentBarterCharacter is not { } trader || !barterWindow.IsVisible())
            return;
        // Fitted to the room afresh, from the boxes' own heights, as when it opened.
        ShortenBarterBoxes(trader, stock: 0, deal: 0);
        RefreshBarter();
        barterWindow.Center();
        PlaceAshore();
    }

    void FitBarterBetweenTheBars()
    {
        if (
            currentBarterCharacter is not { } trader
            || GameMaster.InstanceOrNull is not { } root
            || !root.InRaid()
            || root.raidScene.RoomBetweenTheBars(barterWindow.GetBoundsCanvas().PixelRect) is not var (top, bottom)
        )
            return;
        var frame = barterWindow.outsideBorder.rectangle;
        if (frame.Size.Y <= 0)
            return;
        var scale = frame.WorldRect.Height / frame.Size.Y;
        // Against the foot of the bar it hides the whole title of the room's window beneath it, where a margin left a
        // sliver of its letters peeping out above the trade.
        var room = (int)((top - bottom) / scale) - Norvane.Space.ConsoleFinish.FloatingMargin;
        // The note under the keys stretches to the foot of the shelves: without that, the left column is as tall as
        // its boxes, score, keys and the note's own strip.
        var left = barterLeft.heightPixels - (payHereSpace.heightPixels - PayHereHeight);
        var inside =
            room
            - (
                (int)Math.Ceiling(frame.Size.Y) - Math.Max(barterLeft.heightPixels, barterGridElementRight.heightPixels)
            );
        var (stock, deal) = (RowsOver(barterGridElementRight.heightPixels, inside), RowsOver(left, inside));
        if (stock > 0 || deal > 0)
        {
            ShortenBarterBoxes(trader, stock, deal);
            RefreshBarter();
            barterWindow.Validate();
        }
        // Centred where it leaves the title of the room's window beneath it room to be read above it; else against
        // the bar's foot, hiding that title whole.
        var placed = frame.WorldRect;
        var above = (int)((top - bottom - placed.Height) / 2 / scale);
        var shift = above >= UISettings.current.gridSize ? top - above * scale - placed.YMax : top - placed.YMax;
        barterWindow.rectangle.WorldPosition += new Vector2(0, (int)(shift / scale) * scale);
    }

    /// <summary>
    /// Ashore the trade, centred, stood over the stall and the traders behind it: the very people the deal is struck
    /// with went out of sight. It slides along the room to where it hides least of them, and then of the crew, at the
    /// height it was given between the bars.
    /// </summary>
    void StandClearOfTheTraders()
    {
        if (
            GameMaster.InstanceOrNull is not { } root
            || !root.InRaid()
            || root.raidManager.currentRoom?.npcParty is not { } traders
        )
            return;
        Layout.Rebuild(barterWindow.rectangle);
        var here = ScreenArea.Of(barterWindow.outsideBorder.rectangle);
        var bounds = barterWindow.GetBoundsCanvas().PixelRect;
        if (here.Width <= 0 || here.Width > bounds.Width)
            return;
        var kept = new List<(Rect area, float weight)>();
        // A trader's bars stand beside the figure, and the slide along the room hid one of them at 1280 by 720: they
        // are kept with the figure, as the crew's are with theirs.
        // With two at the stall no place leaves both clear, and trading with the second the trade took his morale bar:
        // the one the deal is struck with is kept first, the others after him.
        foreach (var trader in traders.GetCharacterItems())
            if (trader.rectangle.ActiveInHierarchy)
                kept.AddRange(
                    Norvane
                        .Space.RaidScene.WithItsBars(trader)
                        .Select(part =>
                            (part, trader == currentBarterCharacter ? PartnerWeight : ClearPlace.ControlWeight)
                        )
                );
        foreach (var member in root.raidManager.playerParty.GetCharacterItems())
            if (member.rectangle.ActiveInHierarchy)
                kept.AddRange(
                    Norvane.Space.RaidScene.WithItsBars(member).Select(part => (part, ClearPlace.PanelWeight))
                );
        // Only along the room: its height between the bars was settled above. And off the screen's edges by the
        // window's own margin, or a place found against the edge is slid back over what it was clear of.
        var frame = barterWindow.outsideBorder.rectangle;
        var margin = frame.Size.Y > 0 ? barterWindow.edgeMargin * frame.WorldRect.Height / frame.Size.Y : 0;
        var along = new Rect(bounds.X + margin, here.Y, bounds.Width - 2 * margin, here.Height);
        if (ClearPlace.Nearest(here, along, kept) is not { } best)
            return;
        barterWindow.rectangle.WorldPosition += new Vector2(best.X - here.X, 0);
        barterWindow.FixBounds();
    }

    /// <summary>
    /// The trade hid the lower half of the room's doors, which could then be clicked only by their tops, and the room's
    /// name over them. Where the room has the height, its boxes a row or two shorter if need be, it stands under them,
    /// a margin off; where it has not, the traders and the crew come first, and it stays.
    /// </summary>
    void StandUnderTheDoors()
    {
        if (
            !TradingAshore(out var trader, out var root, out var room)
            || root.raidScene.groundLootWindow is not { } ground
            || !ground.IsVisible()
            || root.raidScene.RoomBetweenTheBars(barterWindow.GetBoundsCanvas().PixelRect) is not var (_, bottom)
            || LaidOut() is not var (here, scale)
        )
            return;
        var frame = barterWindow.outsideBorder.rectangle;
        var margin = Norvane.Space.ConsoleFinish.FloatingMargin * scale;
        var under = room
            .connections.Keys.OfType<PixelElement>()
            .Where(door => door.rectangle.ActiveInHierarchy)
            .Select(door => ScreenArea.Of(door.rectangle))
            .Append(ground.hasTitle ? ScreenArea.Of(ground.topTitleBackground.rectangle) : default)
            .Where(hidden => hidden.Width > 0 && hidden.Overlaps(here))
            .Select(hidden => hidden.Y - margin)
            .DefaultIfEmpty(float.MaxValue)
            .Min();
        if (under >= here.YMax)
            return;
        var (stock, deal) = RowsShortNow(trader);
        var shorter = (int)
            Math.Ceiling((bottom + margin - (under - here.Height)) / scale / UISettings.current.gridSize);
        if (shorter > 0)
        {
            if (!ShortenFurther(trader, shorter))
                return;
            here = ScreenArea.Of(frame);
        }
        // Down by whole pixels of the screen's layout, as it was fitted between the bars.
        var shift = MathF.Floor((under - here.YMax) / scale) * scale;
        if (here.Y + shift < bottom + margin)
        {
            ShortenBarterBoxes(trader, stock, deal);
            RefreshBarter();
            barterWindow.Validate();
            return;
        }
        barterWindow.rectangle.WorldPosition += new Vector2(0, shift);
        barterWindow.FixBounds();
    }

    /// <summary>
    /// At 1280 by 720, with four ashore and two traders at the stall, no place along the room leaves them all in sight,
    /// and trading with the second the trade hid three of the crew. Where it still lies over anyone, and the room over
    /// the heads holds it with its boxes a few rows shorter, it stands there, off the doors and the room's name; where
    /// not, it stays.
    /// </summary>
    void StandOverTheHeads()
    {
        if (
            !TradingAshore(out var trader, out var root, out var room)
            || root.raidScene.RoomBetweenTheBars(barterWindow.GetBoundsCanvas().PixelRect) is not var (top, _)
            || LaidOut() is not var (here, scale)
        )
            return;
        var frame = barterWindow.outsideBorder.rectangle;
        var people = root
            .raidManager.playerParty.GetCharacterItems()
            .Concat(room.npcParty?.GetCharacterItems() ?? [])
            .Where(person => person.rectangle.ActiveInHierarchy)
            .SelectMany(Norvane.Space.RaidScene.WithItsBars)
            .ToList();
        if (!people.Exists(here.Overlaps))
            return;
        var margin = Norvane.Space.ConsoleFinish.FloatingMargin * scale;
        var heads = people.Max(part => part.YMax) + margin;
        var shorter = (int)Math.Ceiling((here.Height - (top - heads)) / scale / UISettings.current.gridSize);
        if (shorter > 0)
        {
            if (!ShortenFurther(trader, shorter))
                return;
            here = ScreenArea.Of(frame);
        }
        // Against the bar's foot, by whole pixels of the screen's layout; along the room, off its doors and name.
        var up = MathF.Floor((top - here.YMax) / scale) * scale;
        here = here with { Y = here.Y + up };
        var kept = room
            .connections.Keys.OfType<PixelElement>()
            .Where(door => door.rectangle.ActiveInHierarchy)
            .Select(door => (ScreenArea.Of(door.rectangle), ClearPlace.ControlWeight))
            .ToList();
        if (root.raidScene.groundLootWindow is { hasTitle: true } ground && ground.IsVisible())
            kept.Add((ScreenArea.Of(ground.topTitleBackground.rectangle), ClearPlace.ControlWeight));
        kept.AddRange(people.Select(part => (part, PartnerWeight)));
        var bounds = barterWindow.GetBoundsCanvas().PixelRect;
        var edge = barterWindow.edgeMargin * scale;
        var along = new Rect(bounds.X + edge, here.Y, bounds.Width - 2 * edge, here.Height);
        var across = ClearPlace.Nearest(here, along, kept) is { } best ? best.X - here.X : 0;
        barterWindow.rectangle.WorldPosition += new Vector2(across, up);
        barterWindow.FixBounds();
    }

    /// <summary>
    /// In orbit the trade, centred, lay over the ship's window, and with it the hold and the Battery Hub that a deal is
    /// paid from: a player found them only by guessing that the trade could be dragged aside by its title. It stands
    /// beside the ship's window where the screen has room, else where it hides least of it, off the bars and the buttons.
    /// </summary>
    void StandBesideTheShip()
    {
        if (GameMaster.InstanceOrNull is not { shipScene: { isActive: true } scene } || !scene.shipWindow.IsVisible())
            return;
        Layout.Rebuild(barterWindow.rectangle);
        var here = ScreenArea.Of(barterWindow.outsideBorder.rectangle);
        var frame = barterWindow.outsideBorder.rectangle;
        if (frame.Size.Y <= 0)
            return;
        // Against the screen's very edge it read as a window pushed off it.
        var margin = Norvane.Space.ConsoleFinish.FloatingMargin * frame.WorldRect.Height / frame.Size.Y;
        var bounds = barterWindow.GetBoundsCanvas().PixelRect;
        var screen = new Rect(
            bounds.X + margin,
            bounds.Y + margin,
            bounds.Width - 2 * margin,
            bounds.Height - 2 * margin
        );
        if (here.Width <= 0 || here.Height <= 0 || here.Width > screen.Width || here.Height > screen.Height)
            return;
        // Edge to edge with the ship's window the two read as one; a margin off it keeps them apart.
        var ship = ScreenArea.Of(scene.shipWindow.outsideBorder.rectangle);
        var kept = new List<(Rect area, float weight)>
        {
            (new Rect(ship.X - margin, ship.Y - margin, ship.Width + 2 * margin, ship.Height + 2 * margin), 1),
        };
        // A seated member's card is how their kit is reached: hiding it is as bad as hiding a button.
        if (GameMaster.InstanceOrNull?.shipManager is { ship: not null } ships)
            foreach (var member in ships.GetCrew())
                if (member.rectangle.ActiveInHierarchy)
                    kept.Add((ScreenArea.Of(member.rectangle), 100));
        // At 1920 by 1080 no place holds the whole trade clear of the left column of seats: of two that hide them
        // alike, it takes the one that leaves the ship's name above them, for only its tail showed past the trade.
        if (scene.shipWindow.hasTitle)
            kept.Add((ScreenArea.Of(scene.shipWindow.topTitleBackground.rectangle), 100));
        foreach (var bar in new[] { scene.topBarWindow, scene.storesWindow, scene.rightBarWindow })
            if (bar.IsVisible())
                kept.Add((ScreenArea.Of(bar.outsideBorder.rectangle), 1000));
        if (ClearPlace.Nearest(here, screen, kept) is not { } best)
            return;
        barterWindow.rectangle.WorldPosition += best - here.Min;
        barterWindow.FixBounds();
    }

    /// <summary>The trade open ashore, with whom, in which room.</summary>
    bool TradingAshore(
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out GameCharacterItem? trader,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out GameMaster? root,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Room? room
    )
    {
        (trader, root, room) = (currentBarterCharacter, GameMaster.InstanceOrNull, null);
        if (trader is null || root is null || !root.InRaid())
            return false;
        room = root.raidManager.currentRoom;
        return room is not null;
    }

    /// <summary>The trade laid out afresh: where its frame stands on the screen, and the screen's pixels to one of its own.</summary>
    (Rect Here, float Scale)? LaidOut()
    {
        Layout.Rebuild(barterWindow.rectangle);
        var frame = barterWindow.outsideBorder.rectangle;
        return frame.Size.Y <= 0 ? null : (ScreenArea.Of(frame), frame.WorldRect.Height / frame.Size.Y);
    }

    /// <summary>How many rows the trader's shelves and the deal's boxes are short of their own heights now.</summary>
    static (int Stock, int Deal) RowsShortNow(GameCharacterItem trader)
    {
        var cell = UISettings.current.gridSize;
        return (
            GameCharacterItem.StockRows - trader.barterInventory!.heightPixels / cell,
            GameCharacterItem.DealRows - trader.barterSellInventory!.heightPixels / cell
        );
    }

    /// <summary>
    /// The boxes so many rows shorter still, and the trade laid out again; nothing done, and false, where that would
    /// leave a box fewer than <see cref="FewestBarterRows"/>.
    /// </summary>
    bool ShortenFurther(GameCharacterItem trader, int rows)
    {
        var (stock, deal) = RowsShortNow(trader);
        if (Math.Min(GameCharacterItem.StockRows - stock, GameCharacterItem.DealRows - deal) - rows < FewestBarterRows)
            return false;
        ShortenBarterBoxes(trader, stock + rows, deal + rows);
        RefreshBarter();
        barterWindow.Validate();
        Layout.Rebuild(barterWindow.rectangle);
        return true;
    }

    static int RowsOver(int height, int room)
    {
        var cell = UISettings.current.gridSize;
        return height > room ? (height - room + cell - 1) / cell : 0;
    }
}
