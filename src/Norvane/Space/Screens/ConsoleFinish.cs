namespace Norvane.Space;

/// <summary>
/// The voyage's panels are the crew's console: plates of hull bolted into a raised bezel, with the read-outs set in as
/// glass. The plate tiles, so a panel of any size keeps its seams a plate apart.
/// </summary>
public static class ConsoleFinish
{
    const string Sheet = "Backgrounds/raid_panels";
    const string PlateSprite = "console_plate";
    const string GlassSprite = "console_screen";
    const string KeySprite = "console_key";

    /// <summary>The cells of every hold aboard, the ship's own among them: its cargo deck, not the store's grid.</summary>
    const string HoldCellSprite = "hold_cell";

    /// <summary>
    /// The same deck four cells square, worn and stained plate to plate, for a hold laid as one stretch: a wide bare
    /// hold tiled a cell at a time reads as a ruled sheet. A grid drawn cell by cell round its shape keeps the single cell.
    /// </summary>
    const string HoldDeckSprite = "hold_deck";

    static string HoldOf(GameGridInventory hold) => hold.renderDynamicBackground ? HoldCellSprite : HoldDeckSprite;

    /// <summary>The glass's rim and its dark edge, in pixels.</summary>
    internal const int GlassRim = 3;

    /// <summary>Pixels between a long read-out's lines and the outer edge of its glass.</summary>
    public const int GlassMargin = GlassRim + 4;

    public static void Plate(params PixelWindow[] windows)
    {
        var plate = RenderHandler.LoadFromAtlas(Sheet, PlateSprite);
        foreach (var window in windows)
        {
            window.background.image.Sprite = plate;
            window.background.image.Mode = ImageMode.Tiled;
            if (window.style == WindowStyle.Classic)
                window.Reframe(Frame());
        }
    }

    /// <summary>
    /// The steel round a console's window and the enamel tag its name is on, where the store's are its own. The name
    /// is lettered in the face and the gold of the store's headings, so a window aboard is titled as one in the shop.
    /// </summary>
    static PixelWindow.Frame Frame() =>
        new(
            RenderHandler.LoadFromAtlas(Sheet, "console_rim"),
            RenderHandler.LoadFromAtlas(Sheet, "console_rim_crop"),
            RenderHandler.LoadFromAtlas(Sheet, "console_rim_top"),
            RenderHandler.LoadFromAtlas(Sheet, "console_rim_top_crop"),
            RenderHandler.LoadFromAtlas(Sheet, "console_label"),
            HeadingFace,
            Theme.Gold
        );

    static Font? HeadingFace => FontLoader.FontFor(FontLoader.FontRole.Tektur_Bold);

    /// <summary>
    /// The glass's own rim stands in for the box's frame, and the words keep clear of it: written up to the store's
    /// narrow padding, the credits under the clock ran onto the rim.
    /// </summary>
    public static void Glaze(params RichTextElement[] readouts)
    {
        foreach (var readout in readouts)
        {
            Glaze(readout.background, readout.insideBorder);
            readout.SetPadding(
                Math.Max(readout.leftPadding, ReadoutInset),
                Math.Max(readout.rightPadding, ReadoutInset),
                readout.topPadding,
                readout.bottomPadding
            );
        }
    }

    /// <summary>Pixels between a short read-out's words and the outer edge of its glass: the rim, and two clear.</summary>
    const int ReadoutInset = GlassRim + 2;

    /// <summary>
    /// A long read-out is a deep tube: its lined face scrolls with the words, and the glass in front of it, with its
    /// bezel, its shadow, its dark corners and a lamp's reflection, stays on the opening, so that however few lines it
    /// holds yet the pane reads as a lit screen and not as an empty sheet. Its lines keep clear of the rim by the same
    /// margin all round, as the short ones' paddings already do, the last line too once the text is scrolled to its end.
    /// </summary>
    public static void Glaze(ScrollableRichTextElement readout)
    {
        readout.leftPadding = Math.Max(readout.leftPadding, GlassMargin);
        readout.topPadding = Math.Max(readout.topPadding, GlassMargin);
        readout.rightPadding = Math.Max(readout.rightPadding, GlassMargin);
        readout.bottomPadding = Math.Max(readout.bottomPadding, GlassMargin);
        // Scrolled on, a line at the top of the opening stood under the rim, and the tops of its letters were gone.
        readout.stopInset = GlassRim;
        readout.background.image.Sprite = RenderHandler.LoadFromAtlas(Sheet, TubeFaceSprite);
        readout.background.image.Mode = ImageMode.Tiled;
        var glass = readout.insideBorder.image;
        glass.Sprite = RenderHandler.LoadFromAtlas(Sheet, TubeGlassSprite);
        glass.Mode = ImageMode.Tiled;
        glass.FillCenter = false;
        glass.Enabled = true;
        Reflect(readout);
    }

    // The reflection and the scope's ghost burnt into the tube lie on the opening, not on the words, so they stay where
    // they are as the words scroll, and the opening clips them on a small pane. They let the pointer through.
    static void Reflect(ScrollableRichTextElement readout) => Reflect(readout.inner);

    static void Reflect(TreeNodeRender opening)
    {
        if (opening.Node.Find(GlareName) is not null)
            return;
        var glare = opening.AddChild().ShowSprite(RenderHandler.LoadFromAtlas(Sheet, GlareSprite));
        glare.Node.Name = GlareName;
        glare.image.RaycastTarget = false;
        var ghost = opening.AddChild().ShowSprite(RenderHandler.LoadFromAtlas(Sheet, GhostSprite));
        ghost.Node.Pin(Anchor.BottomRight, new Vector2(-GhostInset, GhostInset));
        ghost.image.RaycastTarget = false;
    }

    const string GhostSprite = "console_glass_ghost";

    /// <summary>Pixels between the scope's burnt-in ghost and the glass's lower right corner.</summary>
    const int GhostInset = 10;

    const string GlareSprite = "console_glass_glare";
    const string GlareName = "glare";

    const string TubeFaceSprite = "console_glass_face";
    const string TubeGlassSprite = "console_glass";

    static void Glaze(TreeNodeRender background, TreeNodeRender frame)
    {
        background.image.Sprite = RenderHandler.LoadFromAtlas(Sheet, GlassSprite);
        background.image.Mode = ImageMode.Tiled;
        frame.image.Enabled = false;
    }

    /// <summary>
    /// Every button is one of the console's keys, in the same bezel; a coloured one keeps its colour, which says what it
    /// does, as a backlit cap.
    /// </summary>
    public static ButtonElement Key(ButtonElement button)
    {
        button.ownPlates = KeyPlate;
        button.ValidateColor(button.isDisabled);
        return button;
    }

    /// <summary>A key that turns a list one way or the other, its cap shaped as the way it turns it.</summary>
    public static ButtonElement ArrowKey(ButtonElement button, bool pointsRight)
    {
        var shape = KeySprite + (pointsRight ? "_right" : "_left");
        button.ownPlates = (_, disabled) => RenderHandler.LoadFromAtlas(Sheet, shape + (disabled ? "_disabled" : ""));
        button.ValidateColor(button.isDisabled);
        return button;
    }

    /// <summary>
    /// A key whose caption is a sign rather than a word is lettered in the title's condensed face and a size up, so
    /// that it reads as a sign cut into the key and not as a character typed on it.
    /// </summary>
    public static ButtonElement Sign(ButtonElement key) =>
        // A narrow key keeps its sign inside the cap, with some of the cap clear on either side of it.
        InTitleFace(
            key,
            key.widthPixels switch
            {
                < NarrowestKey => NarrowestSignTextSize,
                < NarrowKey => NarrowSignTextSize,
                _ => SignTextSize,
            }
        );

    /// <summary>Letters a key's caption in the condensed face of the titles, at a size of its own.</summary>
    public static ButtonElement InTitleFace(ButtonElement key, int size)
    {
        if (FontLoader.FontFor(FontLoader.FontRole.Lubrifont) is { } face)
            key.textNode.text.Font = face;
        key.textNode.text.FontSize = size;
        return key;
    }

    /// <summary>Letters a key's caption as the windows' names are, at a size of its own.</summary>
    public static ButtonElement InHeadingFace(ButtonElement key, int size)
    {
        if (HeadingFace is { } face)
            key.textNode.text.Font = face;
        key.textNode.text.FontSize = size;
        key.textNode.text.Style = TextStyle.Normal;
        return key;
    }

    const int SignTextSize = 20;
    const int NarrowSignTextSize = 16;
    const int NarrowKey = 40;
    const int NarrowestKey = 32;
    const int NarrowestSignTextSize = 12;

    static Sprite KeyPlate(ButtonElement.Color color, bool disabled)
    {
        var cap = color switch
        {
            ButtonElement.Color.Red => "_red",
            ButtonElement.Color.Green => "_green",
            ButtonElement.Color.Blue => "_blue",
            ButtonElement.Color.Orange => "_orange",
            ButtonElement.Color.Purple => "_purple",
            _ => "",
        };
        return RenderHandler.LoadFromAtlas(Sheet, KeySprite + cap + (disabled ? "_disabled" : ""));
    }

    /// <summary>
    /// The windows the voyage shares with the store wear the store's fill until the voyage dresses them: the
    /// questions, the list of choices and the log at once, and a floating window, whose items are made all through a voyage, when it shows.
    /// </summary>
    public static void DressSharedWindows()
    {
        var overlay = OverlayHandler.current;
        var (question, text) = overlay.confirmation;
        Plate(question, overlay.logWindow);
        // The list an event's choices are offered in, which the store keeps for its recipes: its rows are the
        // console's glass, as the choices of a talk ashore are.
        if (GraphUtils.FindParentType<PixelWindow>(overlay.itemChooseInventory) is { } chooser)
            Plate(chooser);
        List(overlay.itemChooseInventory, overlay.choiceCaptions);
        Key(overlay.confirmationButtons.Yes);
        Key(overlay.confirmationButtons.No);
        Key(overlay.chooseCancelButton);
        Glaze(text);
        // The journal's longest lines, and a question's, ran up to the rim of the glass: a letter of glass each side.
        var clear = GlassRim + UISettings.current.fontWidth;
        text.SetPadding(
            Math.Max(text.leftPadding, clear),
            Math.Max(text.rightPadding, clear),
            text.topPadding,
            text.bottomPadding
        );
        Glaze(overlay.logElement);
        // Scrolled to its end after a fight, the log showed its first line halved by the top of the glass.
        overlay.logElement.wholeLines = true;
        WindowsHandler.current.onWindowShown = PlateIfPlain;
    }

    /// <summary>
    /// A word over what lies below it, on the console's enamel where the store has its purple strip, lettered as the
    /// windows' names are.
    /// </summary>
    public static TagElement Label(TagElement tag) => Letter(Enamel(tag));

    static TagElement Enamel(TagElement tag)
    {
        tag.background.image.Sprite = RenderHandler.LoadFromAtlas(Sheet, "console_tag");
        return tag;
    }

    /// <summary>
    /// The words over a window's slots, a fitting's or a system's, on the console's enamel as the barter's are, where
    /// inside the console's steel they stood on the store's purple strip. They keep the body's face: in the windows'
    /// wider one a fountain's "Energy Credit" ran past its panel at 1280 by 720.
    /// </summary>
    static void Enamel(PixelWindow window)
    {
        var words = window
            .handler.Node.GetAllInChildren<TreeNodeRender>(includeInactive: true)
            .Select(node => node.element)
            .OfType<TagElement>()
            .Where(tag => tag.background.image.Sprite?.Name == StoreStrip);
        foreach (var tag in words.ToList())
            Enamel(tag);
    }

    const string StoreStrip = "text_background_in";

    /// <summary>
    /// The buttons of a window shown aboard, a fountain's "Drink" or a dispenser's "Dispense", are the console's keys in
    /// the colours they are given, where inside the console's steel they were the store's flat buttons.
    /// </summary>
    static void Keys(PixelWindow window)
    {
        var buttons = window
            .handler.Node.GetAllInChildren<TreeNodeRender>(includeInactive: true)
            .Select(node => node.element)
            .OfType<ButtonElement>()
            .Where(button => button.ownPlates is null);
        foreach (var button in buttons.ToList())
            Key(button);
    }

    /// <summary>
    /// A screen's own name over what it offers, in the windows' face a size up, on a strip of the console's enamel:
    /// lettered straight on the plating, a seam between two plates ran behind "Faction Selection".
    /// </summary>
    public static TagElement Heading(TagElement tag)
    {
        Enamel(tag);
        tag.textNode.text.FontSize = HeadingTextSize;
        // Clear of the rim's bolts above and of the glass below.
        (tag.topPadding, tag.bottomPadding) = (HeadingMargin, HeadingMargin / 2);
        return Letter(tag);
    }

    const int HeadingTextSize = 15;
    const int HeadingMargin = 4;

    // In the face of the windows' names, each in the ink its words are given; a face drawn bold already is not
    // thickened again.
    static TagElement Letter(TagElement tag)
    {
        if (HeadingFace is { } face)
            tag.textNode.text.Font = face;
        tag.textNode.text.Style = TextStyle.Normal;
        return tag;
    }

    /// <summary>
    /// A list of what can be said or done is a tube of its own, as the account or the talk beside it is: its glass,
    /// bezel, reflection and ghost stay on the opening as the list scrolls, and the choices stand in front of them,
    /// their keys whole up to the rim, their words on the lined face.
    /// </summary>
    public static void List(GameGridScrollableInventory list, ChoiceCaptions captions)
    {
        Line(list, TubeFaceSprite);
        captions.dress = OnTheFace;
        if (list.handler.Node.Find(OpeningName)?.Get<TreeNodeRender>() is not { } opening)
            return;
        if (opening.Node.Find(GlassName) is not null)
            return;
        var glass = opening.AddChild();
        glass.Node.Name = GlassName;
        glass.Node.Stretch();
        glass.Node.SetAsFirstSibling();
        glass.image.Sprite = RenderHandler.LoadFromAtlas(Sheet, TubeGlassSprite);
        glass.image.Mode = ImageMode.Tiled;
        glass.image.FillCenter = false;
        glass.image.Enabled = true;
        Reflect(glass);
    }

    /// <summary>The list's band of visible rows, which clips what scrolls in it.</summary>
    const string OpeningName = "Band";

    const string GlassName = "glass";

    /// <summary>
    /// Words written straight on a tube's face: the backing stays, unseen, to take the click, as the row's picture's does.
    /// </summary>
    static void OnTheFace(RichTextElement caption)
    {
        caption.background.image.Color = Color.White.WithAlpha(0);
        caption.insideBorder.image.Enabled = false;
    }

    /// <summary>Lays a hold aboard with the ship's cargo deck.</summary>
    public static GameGridInventory Stow(GameGridInventory hold) => hold.SetBackgroundSprite(Sheet, HoldOf(hold));

    /// <summary>Lays a long list aboard, a crew member's abilities among them, with the ship's cargo deck.</summary>
    public static GameGridScrollableInventory StowList(GameGridScrollableInventory list)
    {
        Line(list, HoldDeckSprite);
        return list;
    }

    /// <summary>
    /// Sets a barter out as a stall's counter: what changes hands lies on the counter's trays, and the trader's own
    /// goods stand on its shelves, where both were the store's plain cells.
    /// </summary>
    public static void Counter(GameCharacterItem trader)
    {
        Line(trader.barterInventory, ShelfSprite);
        Line(trader.barterSellInventory, TraySprite);
        Line(trader.barterBuyInventory, TraySprite);
    }

    /// <summary>The crew waiting to sign on stand on the ship's gangway, where they stood on the store's plain cells.</summary>
    public static GameGridScrollableInventory Muster(GameGridScrollableInventory pool)
    {
        Line(pool, GangwaySprite);
        return pool;
    }

    const string GangwaySprite = "gangway_cell";

    /// <summary>
    /// A bag worn in a crew member's kit opens out beside it in its canvas lining, where its grid was the store's plain
    /// cells beside the ship's deck; a bag with a finish of its own keeps it.
    /// </summary>
    public static GameSlotInventory Lining(GameSlotInventory backpackSlot)
    {
        backpackSlot.onSlotAddItemEndFunc += (bag, _, _) =>
        {
            Pouches(bag);
            foreach (var inside in GraphUtils.FindChildrenType<GameGridInventory>(bag))
            {
                if (IsPlainCell(inside.background.image.Sprite))
                    inside.SetBackgroundSprite(Sheet, LiningSprite);
            }
        };
        return backpackSlot;
    }

    // A modular bag's empty pouch slot showed a faded injector pouch, its three red tubes standing out of it: a player
    // took it for ammunition in the kit and tried to trade it. It shows faintly a pocket, as the kit's own pockets do.
    static void Pouches(GameItem bag)
    {
        foreach (var slot in GraphUtils.FindAllChildrenType<GameSlotInventory>(bag))
        {
            if (slot.tooltipName == PouchSlotName)
                Pocket(slot);
        }
    }

    const string PouchSlotName = "[Pouch Slot]";

    /// <summary>Sinks a slot of the ship or of a crew member's kit into the console, where it stood on the store's purple.</summary>
    public static T Bay<T>(T slot)
        where T : GameSlotInventory
    {
        slot.background.image.Sprite = RenderHandler.LoadFromAtlas(Sheet, BaySprite);
        slot.background.image.Mode = ImageMode.Sliced;
        return slot;
    }

    /// <summary>Every slot of a window's contents, the ship's seats and systems among them, sunk into the console.</summary>
    public static void Bays(PixelElement contents)
    {
        foreach (var slot in GraphUtils.FindAllChildrenType<GameSlotInventory>(contents as GraphNodeStorage))
            Bay(slot);
    }

    const string BaySprite = "slot_bay";

    /// <summary>An empty pocket of a crew member's kit shows faintly what it is, as the weapon and bag slots beside it do.</summary>
    public static GameSlotInventory Pocket(GameSlotInventory pocket) =>
        pocket.SetBackgroundSprite("Items/itematlas", "outline_pocket", Color.White);

    const string LiningSprite = "bag_lining";

    static bool IsBag(GameItem item) => item.IsTag("backpack");

    // The store's two plain cells: its grid, and the black one of its machines that most bags are made with.
    static bool IsPlainCell(Sprite? cell) =>
        cell == RenderHandler.current.tanSquare || cell == RenderHandler.TryLoadFromAtlas("Window/machinery", "cell");

    /// <summary>
    /// A battery hub racks its cells four to a row: its picture shows each cell in the socket it stands in, lit as far
    /// as the cell is charged, and its window's cells are the empty sockets, so which hold a charged cell shows at a
    /// glance.
    /// </summary>
    public static GameItem Rack(GameItem hub)
    {
        if (GraphUtils.FindChildType<GameGridInventory>(hub) is not { } sockets)
            return hub;
        sockets.SetBackgroundSprite(Sheet, SocketSprite);
        sockets.parentItemSpriteModifierForItemFunc = (cell, _, _, shape, _, _) => [InSocket(cell, shape)];
        // A cell that leaves no longer shows on the hub, which its own redrawing elsewhere does not tell it.
        sockets.onSlotRemoveItemEndFunc += (_, _, _) => hub.Validate();
        return hub;
    }

    /// <summary>The cell as the hub's face shows it: its own picture's small likeness, in its socket.</summary>
    public static ItemSpriteModifier InSocket(GameItem cell, GridShape place)
    {
        var likeness = RenderHandler.TryLoadFromAtlas(HubSheet, "hub_" + cell.spritePath)
            ?? RenderHandler.LoadFromAtlas(HubSheet, "hub_other");
        return new(
            likeness,
            new Vector2(FirstSocket.X + place.minX * SocketPitch.X, -(FirstSocket.Y + place.minY * SocketPitch.Y))
        );
    }

    /// <summary>
    /// The plate on a door to the room: its kind, banded with the colour of its fitting, so two doors off one floor to
    /// two rooms of a kind, a hallway on and the hallway back, are told apart. Chosen when the door is first drawn, as
    /// a fitting is settled only once the whole station stands.
    /// </summary>
    public static Func<GameItem, List<ItemSpriteModifier>?> Placard(Room room)
    {
        List<ItemSpriteModifier>? plate = null;
        return _ => plate ??= [new(PlacardSprite(room), Vector2.Zero)];
    }

    static Sprite PlacardSprite(Room room)
    {
        var fitted = "placard_" + RaidScene.PictureOf(room)["room_".Length..];
        return RenderHandler.TryLoadFromAtlas(Room.PlacardSheet, fitted)
            ?? RenderHandler.LoadFromAtlas(Room.PlacardSheet, Room.PlacardOf(room));
    }

    const string SocketSprite = "hub_socket";
    const string HubSheet = "Items/items_machine";

    /// <summary>Where the hub's picture has its first socket, and how far apart they stand, in pixels.</summary>
    static readonly Vector2 FirstSocket = new(4, 3);
    static readonly Vector2 SocketPitch = new(10, 12);

    static void Line(GameGridScrollableInventory? box, string cell)
    {
        if (box is null)
            return;
        box.background.image.Sprite = RenderHandler.LoadFromAtlas(Sheet, cell);
        box.background.image.Mode = ImageMode.Tiled;
    }

    const string TraySprite = "counter_tray";
    const string ShelfSprite = "shelf_cell";

    static bool Redress(PixelWindow window)
    {
        var redressed = window.Redress(
            RenderHandler.LoadFromAtlas(Sheet, PlateSprite),
            RenderHandler.LoadFromAtlas(Sheet, GlassSprite)
        );
        if (redressed)
            window.Reframe(Frame());
        return redressed;
    }

    /// <summary>Window pixels a floating window keeps clear of the screen's edges, where it has the room.</summary>
    internal const int FloatingMargin = 8;

    // A machine's window and one already plated have a finish of their own; a bay or a crate that the store shows in
    // a machine's chrome holds only goods, so aboard it is set into the console like the rest, its cells those of the
    // ship's own hold. A plain window's grids in the store's cells take the hold's too; a bag's own lining stays.
    static void PlateIfPlain(PixelWindow window)
    {
        if (!window.canMove)
            return;
        var isPlain =
            window.style == WindowStyle.Classic && window.background.image.Sprite == RenderHandler.current.fill;
        if (isPlain)
        {
            Plate(window);
            foreach (var hold in GraphUtils.FindAllChildrenType<GameGridInventory>(window))
            {
                if (hold.background.image.Sprite == RenderHandler.current.tanSquare)
                    Stow(hold);
            }
        }
        else if (window.style == WindowStyle.Machinery && Redress(window))
        {
            // A bag opened out of the hold keeps the lining it has in a kit; a hub keeps its sockets.
            var isBag = window.parentItems.Any(IsBag);
            foreach (var hold in GraphUtils.FindAllChildrenType<GameGridInventory>(window))
            {
                if (hold.background.image.Sprite?.Name != SocketSprite)
                    hold.SetBackgroundSprite(Sheet, isBag ? LiningSprite : HoldOf(hold));
            }
        }
        foreach (var bag in window.parentItems.Where(IsBag))
            Pouches(bag);
        Enamel(window);
        Keys(window);
        // Opened where the pointer is, a window near the bottom would hang off the screen or sit on its edge.
        window.edgeMargin = FloatingMargin;
        window.FixBounds();
        KeepClearOf(window, ShownButtons());
    }

    static PixelWindow? ShownButtons() =>
        GameMaster.InstanceOrNull switch
        {
            { shipScene.isActive: true } root => root.shipScene.rightBarWindow,
            { raidScene.isActive: true } root => root.raidScene.rightBarWindow,
            _ => null,
        };

    /// <summary>
    /// A window centred on the screen that would cover the clock's bar or the read-out beside it moves down below them,
    /// as far as the screen has room: a barter opened in orbit hid "Drinking Water" down to "rinking Water".
    /// </summary>
    public static void KeepBelowTheBars(PixelWindow window)
    {
        var bars = GameMaster.InstanceOrNull switch
        {
            { shipScene.isActive: true } root => new[] { root.shipScene.topBarWindow, root.shipScene.storesWindow },
            { raidScene.isActive: true } root => [root.raidScene.topBarWindow, root.raidScene.storesWindow],
            _ => [],
        };
        var frame = window.outsideBorder.rectangle.WorldRect;
        if (window.outsideBorder.rectangle.Size.Y <= 0)
            return;
        var scale = frame.Height / window.outsideBorder.rectangle.Size.Y;
        var below = bars.Where(bar => bar.IsVisible())
            .Select(bar => bar.outsideBorder.rectangle.WorldRect)
            .Where(bar => bar.Overlaps(frame))
            .Select(bar => bar.Y - FloatingMargin * scale)
            .DefaultIfEmpty(float.MaxValue)
            .Min();
        if (below >= frame.YMax)
            return;
        var lowest = window.GetBoundsCanvas().PixelRect.Y + FloatingMargin * scale;
        var shift = Math.Max(below - frame.YMax, Math.Min(0, lowest - frame.Y));
        window.rectangle.WorldPosition += new Vector2(0, shift);
    }

    /// <summary>A window that would cover the buttons down the right moves to their left, where the screen has room.</summary>
    public static void KeepClearOf(PixelWindow window, PixelWindow? buttons)
    {
        if (buttons?.IsVisible() != true)
            return;
        var (frame, keys) = (window.outsideBorder.rectangle.WorldRect, buttons.outsideBorder.rectangle.WorldRect);
        if (!frame.Overlaps(keys) || window.outsideBorder.rectangle.Size.X <= 0)
            return;
        var scale = frame.Width / window.outsideBorder.rectangle.Size.X;
        var shift = keys.X - FloatingMargin * scale - frame.XMax;
        if (frame.X + shift >= window.GetBoundsCanvas().PixelRect.X)
            window.rectangle.WorldPosition += new Vector2(shift, 0);
    }
}
