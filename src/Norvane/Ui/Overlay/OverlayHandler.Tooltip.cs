namespace Norvane.Ui;

public sealed partial class OverlayHandler
{
    /// <summary>The tooltip's width in characters: words built into lines for it break no wider.</summary>
    public const int TooltipWidth = 60;
    const int TooltipPadding = 8;

    PixelWindow tooltipWindow = null!;
    RichTextElement tooltipElement = null!;
    RichText? previousRichTextCache;
    FloatingNote tooltipNote = null!;
    Node? tooltipSubject;

    public PixelWindow GetTooltipWindow() => tooltipWindow;

    /// <summary>What the tooltip on show tells about, as last set.</summary>
    public Node? TooltipSubject => tooltipSubject;

    public void ShowTooltip(Vector2 position, RichText? richText, int maxCharWidth = TooltipWidth) =>
        ShowTooltip(position, Vector2.Zero, richText, maxCharWidth);

    /// <summary>Meant to be called every frame: an unchanged text is not laid out again.</summary>
    public void ShowTooltip(
        Vector2 position,
        Vector2 localTranslation,
        RichText? richText,
        int maxCharWidth = TooltipWidth
    )
    {
        if (richText is null)
            return;

        if (!richText.QuickEquals(previousRichTextCache))
            SetTooltipText(richText, maxCharWidth);
        PlaceTooltip(position, localTranslation);
        tooltipWindow.ToFront(force: true);
    }

    /// <summary>Always lays the text out afresh.</summary>
    public void ShowTooltip2(
        Vector2 position,
        Vector2 localTranslation,
        RichText? richText,
        int maxCharWidth = TooltipWidth
    )
    {
        if (richText is null)
            return;

        SetTooltipText(richText, maxCharWidth);
        PlaceTooltip(position, localTranslation);
        tooltipWindow.rectangle.SetAsLastSibling();
    }

    public void HideTooltip() => tooltipWindow.Hide();

    /// <summary>
    /// What the tooltip now tells about, if it lies on the screen: a window over part of it keeps the tooltip off.
    /// Passing to another thing counts it as new, so that the tooltip of a bag waits under the window the bag opened.
    /// </summary>
    /// <param name="window">The subject's own window where it has one open, such as a machine's, which is part of
    /// what the tooltip tells about.</param>
    /// <param name="least">Where the subject is larger than the thing pointed at, the thing itself: the tooltip keeps off
    /// this alone where it finds no place off the whole subject.</param>
    /// <param name="read">The words of a good or a paper, which a talk waits a while for, unlike a passing hint.</param>
    public void SetTooltipSubject(Node? subject, Node? window = null, Node? least = null, bool read = false)
    {
        tooltipIsRead = read;
        var whole = ReadWhole.Around(subject)?.Area;
        if (whole is not null)
            least ??= subject;
        tooltipNote.aboutAtLeast = least is null ? null : () => [ScreenArea.Of(least)];
        if (subject != tooltipSubject)
        {
            tooltipNote.Restamp();
            smaller = Smaller.Not;
        }
        tooltipSubject = subject;
        tooltipWhole = whole;
        // Where it finds no place off the subject's own window, it waits until that window is closed.
        tooltipNote.heldBack = window is null
            ? () => false
            : () => window.ActiveInHierarchy && tooltipNote.Area.Overlaps(ScreenArea.Of(window));
        tooltipNote.about = subject is null
            ? () => []
            : () =>
            {
                // Asked every frame the tooltip is up: the areas go in the same list each time.
                tooltipSubjectAreas.Clear();
                tooltipSubjectAreas.Add(ScreenArea.Of(subject));
                if (window is { ActiveInHierarchy: true })
                    tooltipSubjectAreas.Add(ScreenArea.Of(window));
                if (whole is { ActiveInHierarchy: true })
                    tooltipSubjectAreas.Add(ScreenArea.Of(whole));
                return tooltipSubjectAreas;
            };
    }

    readonly List<Rect> tooltipSubjectAreas = [];

    bool tooltipIsRead;

    void BuildTooltip()
    {
        tooltipElement = new RichTextElement(hasRaycast: false)
            .WrapLongLines()
            .SetPadding(TooltipPadding, TooltipPadding, TooltipPadding, TooltipPadding);
        tooltipWindow = OverlayWindow(title: null, tooltipElement);
        tooltipWindow.rectangle.Name = "Tooltip Window";

        // It flips about the pointer by itself, and waits unseen where it would lie over a window or a note kept clear.
        tooltipNote = tooltipWindow.rectangle.Add(
            new FloatingNote
            {
                clearOfControls = false,
                clearOfNotes = true,
                isRead = () => tooltipIsRead,
                frame = tooltipWindow.outsideBorder.rectangle,
                keptOff = TheClientsFace,
                keptOffWhereItCan = TheSendOff,
                keptOffWhereRoom = TheDeskAside,
                keptOffNearby = TheStockAndWindowsAside,
                overControlsRatherThanFar = () => Counter.StoreRoom.InstanceOrNull is not null,
            }
        );
        // Where it would lie over a hint, a bubble or a window, it tries the pointer's other sides before it waits;
        // where every side runs off the screen or onto a control kept clear, each side again, moved back onto the
        // screen, as a tall tooltip low on the screen must be.
        tooltipNote.places =
        [
            () => PutTooltipOn(Vector2.Zero),
            () => PutTooltipBesideItsBar(Vector2.Zero),
            // Beside the fighter's abilities, level with the pointer below them it hung over the figures in the room,
            // and the tooltip flipped across the screen: it tries the pointer's other side, up or down, beside the bar.
            () => PutTooltipBesideItsBar(ToTheOtherSide(TooltipSides[2])),
            .. TooltipSides.Skip(1).Select(side => (Action)(() => PutTooltipOn(ToTheOtherSide(side)))),
            .. TooltipSides.Select(side => (Action)(() => PutTooltipOnScreen(ToTheOtherSide(side)))),
            // One waiting in the voyage's setup to be picked stands beside the card, level with the pointer, past the
            // next card of the pool where one is in the way: the top-left one's, hemmed in by the ship, the pool's
            // title and the cards beside and below it, hung at 1280 by 720 some 75 pixels below the pointer, and the
            // one below it under the cards.
            .. PoolSides.Select(side =>
                (Action)(
                    () =>
                    {
                        if (PoolCardPointedAt() is { } card)
                            tooltipNote.PutAgainstSubject(
                                side,
                                alongside: true,
                                standOff: card.Width + PastTheNextCard
                            );
                    }
                )
            ),
            // Boxed in on every side, as the first seller's goods are between the day's two hints and the tablet,
            // it is put below the thing pointed at, above it or beside it, and slid along to the nearest gap beside it.
            .. Enumerable
                .Range(0, AgainstSides.Length)
                .Select(place => (Action)(() => tooltipNote.PutAgainstSubject(SideToTry(place), alongside: true))),
            // A crew member's card, with the next figure in the way, stands a little further off, beside him still. A
            // foe's card so stood went full size off to his right, over the room's door, where half size above him is
            // clear.
            .. Enumerable
                .Range(0, AgainstSides.Length)
                .Select(place =>
                    (Action)(
                        () =>
                        {
                            if (OnACrewMember())
                                tooltipNote.PutAgainstSubject(
                                    SideToTry(place),
                                    alongside: true,
                                    standOff: StandOffAmongFightersOnScreen()
                                );
                        }
                    )
                ),
        ];
        // Pointed at low on a scanned place's card, the tooltip stood level with the card's middle and its foot hung
        // some 80 pixels over the pointer: beside a card it stands level with the pointer.
        tooltipNote.levelWith = () => OnANavCard() || PoolCardPointedAt() is not null ? GameInput.mousePosition : null;
        tooltipNote.smallerRatherThanFar = OnAFighter;
        tooltipNote.farPlaces =
        [
            .. Enumerable
                .Range(0, AgainstSides.Length)
                .Select(place => (Action)(() => tooltipNote.PutAgainstSubject(SideToTry(place), alongside: false))),
        ];
    }

    // A good's tooltip is read while dealing with the client at the counter, whose face the player weighs the deal by:
    // hemmed in beside a good at the left of the front counter, it stood over the face sooner than over the desk's
    // controls. The face is kept off wherever the tooltip stands; the rest of the figure, behind the counter, is only
    // a control kept clear.
    readonly List<Rect> face = [];

    IEnumerable<Rect> TheClientsFace()
    {
        face.Clear();
        if (tooltipSubject is not { } subject || Counter.StoreRoom.InstanceOrNull is null)
            return face;
        if (Counter.StoreClientMono.InstanceOrNull is { } client && client.image.Node.ActiveInHierarchy)
            if (!subject.IsWithin(client.Node) && client.DrawnArea() is var drawn)
                face.Add(drawn with { Y = drawn.Y + drawn.Height / 2, Height = drawn.Height / 2 });
        return face;
    }

    // Hemmed in below the papers tray by a client's line, the tray's tooltip lay over the send-off button, reached for
    // as the line ends, where over the recorder and the phone beside it, it hides nothing the deal waits on. The bell
    // and the send-off button are kept off wherever a place that does is seen: a machine's tall instructions, beside
    // its window with the slate out, have none.
    readonly List<Rect> sendOff = [];

    IEnumerable<Rect> TheSendOff()
    {
        sendOff.Clear();
        if (tooltipSubject is not { } subject || Counter.StoreRoom.InstanceOrNull is not { } room)
            return sendOff;
        foreach (var control in room.SendOffControls)
            if (control.ActiveInHierarchy && !subject.IsWithin(control) && !control.IsWithin(subject))
                sendOff.Add(ScreenArea.Of(control));
        AddTheGlassAskedFor(subject);
        return sendOff;
    }

    // The words of a good the glass has not yet looked at say to drag a magnifier onto it: at 1280 by 720 they stood
    // over the magnifier in the stock, the very thing to drag. It is kept in view wherever a place allows.
    void AddTheGlassAskedFor(Node subject)
    {
        if (
            GoodOf(subject) is { } good
            && Behaviours.InspectableHelper.AsksForTheGlass(good)
            && NorvaneEntry.InstanceOrNull is { } entry
        )
            foreach (var item in entry.invElement.childItems)
                if (item.identifier == Magnifier)
                    AddShown(sendOff, item);
    }

    // A magnifier's own words, pointed at beside a good on the counter that it is for, stood over that good: the good is
    // kept in view as the desk's controls are, so that the words do not go over the shutter and security buttons for it.
    void AddTheGoodsTheGlassIsFor(Node subject)
    {
        if (GoodOf(subject) is not { identifier: Magnifier } || NorvaneEntry.InstanceOrNull is not { } entry)
            return;
        foreach (var counter in new[] { entry.frontInvinvElement, entry.backInvinvElement })
        foreach (var item in counter.childItems)
            if (Behaviours.InspectableHelper.AsksForTheGlass(item))
                AddShown(desk, item);
    }

    static void AddShown(List<Rect> areas, GameItem item)
    {
        if (item is PixelElement { rectangle.ActiveInHierarchy: true } shown)
            areas.Add(ScreenArea.Of(shown.rectangle));
    }

    const string Magnifier = "magnifier";

    // The subject is the good's picture, a part of the good's own element.
    static GameItem? GoodOf(Node subject)
    {
        for (var (node, up) = (subject, 0); node is not null && up < 3; (node, up) = (node.Parent, up + 1))
            if (node.Get<TreeNodeRender>()?.element is GameItem good)
                return good;
        return null;
    }

    // The tooltip of a good at the right of the counter hung below the pointer over the bell and the send-off button,
    // and on the other side over the transfer button, each reached for as soon as the deal is done: it keeps off the
    // desk's controls where a place beside the good has room, as over the mat below it.
    readonly List<Rect> desk = [];

    IEnumerable<Rect> TheDeskAside()
    {
        if (!InTheStore(desk, out var about, out var area))
            return TheFloorAside(desk);
        foreach (var control in KeepClear.KeptClearBy(hint: true))
            if (ScreenArea.Of(control) is var kept && !kept.Overlaps(area) && !control.IsWithin(about))
                desk.Add(kept);
        AddTheGoodsTheGlassIsFor(about);
        return desk;
    }

    // Ashore, the tooltip of a hallway's last door lay over the water fountain beside it: a thing on a room's floor
    // keeps its tooltip off the other things there, where a place beside it has room.
    IEnumerable<Rect> TheFloorAside(List<Rect> areas)
    {
        if (
            tooltipSubject is null
            || GameMaster.InstanceOrNull is not { } root
            || !root.InRaid()
            || root.raidManager.currentRoom?.floorInventory is not { } floor
            || !root.raidScene.groundLootWindow.IsVisible()
        )
            return areas;
        var shown = floor.childItems.OfType<GameItemElement>().Select(item => item.rectangle).ToList();
        if (!shown.Exists(tooltipSubject.IsWithin))
            return areas;
        foreach (var item in shown)
            if (!tooltipSubject.IsWithin(item) && item.ActiveInHierarchy)
                areas.Add(ScreenArea.Of(item));
        return areas;
    }

    // A good's tooltip beside the good keeps off the stock, which the player weighs a good on the counter against,
    // and the windows open beside the good, as the magnifier's guides, where it has room there.
    readonly List<Rect> aside = [];
    readonly List<Rect> openWindows = [];

    IEnumerable<Rect> TheStockAndWindowsAside()
    {
        if (!InTheStore(aside, out var about, out var area))
            return aside;
        if (NorvaneEntry.InstanceOrNull?.invWindow.outsideBorder.rectangle is { ActiveInHierarchy: true } stock)
            if (!about.IsWithin(stock) && ScreenArea.Of(stock) is var grid && !grid.Overlaps(area))
                aside.Add(grid);
        openWindows.Clear();
        ScreenOrder.AddOpenAreas(openWindows, except: about);
        foreach (var window in openWindows)
            if (!window.Overlaps(area))
                aside.Add(window);
        return aside;
    }

    // Empties the list the areas go in, and gives what the tooltip tells about where that is in the store.
    bool InTheStore(List<Rect> areas, out Node about, out Rect area)
    {
        areas.Clear();
        (about, area) = (tooltipSubject!, default);
        if (tooltipSubject is null || Counter.StoreRoom.InstanceOrNull is null)
            return false;
        area = ScreenArea.Of(tooltipSubject);
        return true;
    }

    // A button in a bar, as the waits in the voyage's corner, has neighbours on every side of the pointer, and the
    // tooltip of one hung over the others, or flipped far off across the screen. Where its own place is not clear, it
    // stands beside the bar, level with the pointer: on its left, or on its right where the bar stands at the screen's
    // left edge, as a fighter's abilities do.
    void PutTooltipBesideItsBar(Vector2 side)
    {
        PutTooltipOn(side);
        if (!KeepClear.AnyBarShown() || KeepClear.BarHolding(tooltipNote.Subject()) is not { } bar)
            return;
        var area = ScreenArea.Of(tooltipWindow.outsideBorder.rectangle);
        var onTheLeft = bar.X - BesideTheBar - area.Width >= 0;
        var shift = new Vector2(
            onTheLeft ? bar.X - BesideTheBar - area.XMax : bar.XMax + BesideTheBar - area.X,
            ScreenArea.Overshoot(area.Y, area.YMax, Screen.Height)
        );
        if (tooltipWindow.rectangle.GetInParents<Canvas>() is { } canvas)
            tooltipWindow.rectangle.WorldPosition +=
                canvas.ScreenToWorld(area.Min + shift) - canvas.ScreenToWorld(area.Min);
    }

    /// <summary>Screen pixels between the bar and a tooltip stood beside it.</summary>
    const float BesideTheBar = 4;

    // The pointer's four corners: its own, across, up or down, and both. A flip the other way would only have stood
    // it a whole tooltip further off, as an ability's did across the inventory and a scanned place's past the next.
    static readonly Vector2[] TooltipSides = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];

    // Which way the pointer's other side lies from where the tooltip first stood, across and up or down.
    Vector2 tooltipOtherSide;

    Vector2 ToTheOtherSide(Vector2 side) => side * tooltipOtherSide;

    static Vector2[] AgainstSides => FloatingNote.AgainstSides;

    // A scanned place's card stands twice as tall as it is wide, with the pointer on its middle: below it, the tooltip
    // hung far down at the left over the window's "Scan done." bar. Against a card the sides level with the pointer
    // come first, the one away from the middle of the screen before the other, where the neighbours are.
    static readonly Vector2[] AgainstLeftSides = [new(-1, 0), new(1, 0), new(0, -1), new(0, 1)];
    static readonly Vector2[] AgainstRightSides = [new(1, 0), new(-1, 0), new(0, -1), new(0, 1)];

    bool OnANavCard() => tooltipSubject?.IsWithin(navWindow.rectangle) == true;

    Vector2 SideToTry(int place) =>
        OnANavCard() && tooltipNote.Subject().FirstOrDefault() is var subject
            ? (subject.Center.X < Screen.Width / 2f ? AgainstLeftSides : AgainstRightSides)[place]
        : tooltipWhole is { ActiveInHierarchy: true } whole && tooltipSubject is { } thing
            ? NearestSide(ScreenArea.Of(thing), ScreenArea.Of(whole), place)
        : AgainstSides[place];

    // The window read whole that holds what the tooltip tells about, if one does.
    Node? tooltipWhole;

    // At 1920 by 1080 a crew card's tooltip was a little wider than the screen left of the ship, and stood right of the
    // ship, the ship's width from a seat at its left: beside a window read whole it is said a little smaller, down to
    // LeastBesideTheWhole of its size, to fit the side nearer the thing pointed at. Where even that does not, it
    // keeps its size.
    float ScaleBesideTheWhole(float width)
    {
        if (tooltipWhole is not { ActiveInHierarchy: true } whole || tooltipSubject is not { } thing)
            return 1;
        var (around, at) = (ScreenArea.Of(whole), ScreenArea.Of(thing));
        var room =
            at.X - around.X <= around.XMax - at.XMax
                ? around.X - BesideTheWhole
                : Screen.Width - around.XMax - BesideTheWhole;
        var fit = room / width;
        return fit >= 1 || fit < LeastBesideTheWhole ? 1 : fit;
    }

    const float LeastBesideTheWhole = 0.85f;

    // At 1920 by 1080, with four aboard, the card of a pirate pointed at found no clear place near him among the
    // figures, their bars and their words, and stood some 500 pixels off, over others' words even so. Where it finds
    // none, it is said at a screen pixel to the canvas's unit, the size the game is read at on a 1280 by 720 screen, and
    // tried near him again; found nowhere near at that size either, it goes back to its own size. With four aboard the
    // card of the second in the line, whose turn it was, stood a few pixels taller than the room over the heads: it is
    // tried at LeastAmongFighters of that size too before it goes back.
    enum Smaller
    {
        Not,
        Tried,
        TriedLess,
        Failed,
    }

    Smaller smaller;

    /// <summary>Whether a fighter's card is up, said smaller to find a place near the fighter.</summary>
    public bool TooltipSaidSmallerAmongFighters =>
        smaller is Smaller.Tried or Smaller.TriedLess && tooltipWindow.rectangle.ActiveInHierarchy;

    float SmallerAmongFighters()
    {
        var scale = tooltipWindow.rectangle.GetInParents<Canvas>()?.ScaleFactor ?? 1;
        if (scale < LeastScaleToBeSaidSmaller)
            return 1;
        smaller = (smaller, tooltipNote.WantsSmaller) switch
        {
            (Smaller.Not, true) => Smaller.Tried,
            (Smaller.Tried, true) => Smaller.TriedLess,
            (Smaller.TriedLess, true) => Smaller.Failed,
            _ => smaller,
        };
        return smaller switch
        {
            Smaller.Tried => 1 / scale,
            Smaller.TriedLess => LeastAmongFighters / scale,
            _ => 1,
        };
    }

    // Text at this much of a pixel to a unit still reads as well as the room's own words.
    const float LeastAmongFighters = 0.9f;

    // In the canvas's units: past the head of a fighter behind the one pointed at and the arrow over it, near still.
    const float StandOffAmongFighters = 40;

    float StandOffAmongFightersOnScreen() =>
        StandOffAmongFighters * (tooltipWindow.rectangle.GetInParents<Canvas>()?.ScaleFactor ?? 1);

    // Below this the canvas is drawn at little more than a pixel to a unit, and a card said smaller would not read.
    const float LeastScaleToBeSaidSmaller = 1.5f;

    // A fighter in the party or the people of a room, a figure among the others.
    bool OnAFighter() =>
        tooltipSubject is { } subject
        && GoodOf(subject) is Combat.GameCharacterItem { parentInventory: Space.GameCharacterRaidInventory };

    // One waiting in the voyage's setup to be picked for the crew: where on the screen their card is, if it is one.
    Rect? PoolCardPointedAt() =>
        tooltipSubject is { } subject
        && GoodOf(subject) is Combat.GameCharacterItem { parentInventory: var pool }
        && GameMaster.InstanceOrNull is { menuScene.isActive: true, menuManager.selectedScenario: { } scenario }
        && pool == scenario.selectableCharacters
            ? ScreenArea.Of(subject)
            : null;

    /// <summary>Screen pixels past the next card of the pool that a tooltip may stand, beyond the card's own width.</summary>
    const float PastTheNextCard = 8;

    // The pool stands right of the ship, which its cards' tooltips keep off: its right side first.
    static readonly Vector2[] PoolSides = [new(1, 0), new(-1, 0)];

    // The crew's line is the one not turned to face the other way.
    bool OnACrewMember() =>
        tooltipSubject is { } subject
        && GoodOf(subject)
            is Combat.GameCharacterItem { parentInventory: Space.GameCharacterRaidInventory { flipped: false } };

    /// <summary>Screen pixels kept between a tooltip and the window read whole it stands beside, and the screen's edge.</summary>
    const float BesideTheWhole = 8;

    // A crew card just dropped in a seat at the ship's left had its tooltip put against the ship's right side, the
    // width of the ship from the pointer, with the whole left of the screen clear: against a window read whole, the
    // sides nearest the thing pointed at come first. The place-th nearest, in the usual order where two are as near.
    static Vector2 NearestSide(Rect thing, Rect whole, int place)
    {
        Span<float> away = stackalloc float[AgainstSides.Length];
        for (var i = 0; i < AgainstSides.Length; i++)
            away[i] = AgainstSides[i] switch
            {
                { Y: < 0 } => thing.Y - whole.Y,
                { Y: > 0 } => whole.YMax - thing.YMax,
                { X: > 0 } => whole.XMax - thing.XMax,
                _ => thing.X - whole.X,
            };
        for (var i = 0; i < AgainstSides.Length; i++)
        {
            var nearer = 0;
            for (var j = 0; j < AgainstSides.Length; j++)
                if (away[j] < away[i] || (away[j] == away[i] && j < i))
                    nearer++;
            if (nearer == place)
                return AgainstSides[i];
        }
        return AgainstSides[place];
    }

    Vector2 tooltipPlacedAt;
    Vector2 tooltipFlip;

    void PutTooltipOn(Vector2 side) => tooltipWindow.rectangle.AnchoredPosition = tooltipPlacedAt + side * tooltipFlip;

    void PutTooltipOnScreen(Vector2 side)
    {
        PutTooltipOn(side);
        var area = ScreenArea.Of(tooltipWindow.outsideBorder.rectangle);
        var shift = new Vector2(
            ScreenArea.Overshoot(area.X, area.XMax, Screen.Width),
            ScreenArea.Overshoot(area.Y, area.YMax, Screen.Height)
        );
        if (shift != Vector2.Zero && tooltipWindow.rectangle.GetInParents<Canvas>() is { } canvas)
            tooltipWindow.rectangle.WorldPosition +=
                canvas.ScreenToWorld(area.Min + shift) - canvas.ScreenToWorld(area.Min);
    }

    void SetTooltipText(RichText richText, int maxCharWidth)
    {
        tooltipElement.SetRichText(richText, maxCharWidth);
        tooltipWindow.Validate();
        previousRichTextCache = richText;
    }

    void PlaceTooltip(Vector2 position, Vector2 translation)
    {
        // A machine full of modules can have more to say than the screen has lines. It is then said smaller.
        var natural = tooltipWindow.outsideBorder.rectangle.Size;
        var room = tooltipWindow.AvailableSize() / natural;
        var onScreen = natural.X * (tooltipWindow.rectangle.GetInParents<Canvas>()?.ScaleFactor ?? 1);
        tooltipWindow.rectangle.Scale = new Vector2(
            Math.Min(
                Math.Min(ScaleBesideTheWhole(onScreen), SmallerAmongFighters()),
                Math.Min(1, Math.Min(room.X, room.Y))
            )
        );
        tooltipWindow.Show(position, translation, fixTooltipBounds: true);
        tooltipPlacedAt = tooltipWindow.rectangle.AnchoredPosition;
        var size = tooltipWindow.outsideBorder.rectangle.Size * tooltipWindow.rectangle.Scale;
        tooltipFlip = new Vector2(2 * translation.X + size.X, 2 * translation.Y + size.Y);
        // At the screen's edge the window itself has already stood it on the pointer's far side.
        var placed = ScreenArea.Of(tooltipWindow.outsideBorder.rectangle).Center;
        tooltipOtherSide = new Vector2(placed.X < position.X ? 1 : -1, placed.Y > position.Y ? -1 : 1);
    }
}
