namespace Norvane.Ui;

/// <summary>The one tooltip that fixtures and canvas controls share. It follows the pointer and stays on the screen.</summary>
public sealed partial class TooltipManager : SceneService<TooltipManager>
{
    const float NarrowWidth = 240;
    const float WideWidth = 400;
    const int SortingOrder = 1000;

    static readonly Insets Padding = new(horizontal: 18, vertical: 14);

    readonly Canvas tooltipCanvas;
    readonly FloatingNote note;
    Component? tooltipOwner;
    bool ownerWasPointedAt;
    Vector2 size;

    // The box's size and its words as they were put up, before a place widened it or shortened them.
    Vector2 regular;
    string regularText = "";

    TooltipManager(Canvas canvas)
    {
        tooltipCanvas = canvas;
        tooltipGameobject = new Node("Tooltip", canvas.Node, active: false).Pin(Anchor.TopLeft);
        var art = new Node("Plate", tooltipGameobject).Stretch(new Insets(Theme.ArtScale));
        art.Add(Plate(RenderHandler.LoadFromAtlas(RenderHandler.BackgroundSheet, "tan")));
        var frame = new Node("Frame", tooltipGameobject).Stretch();
        frame.Add(Plate(RenderHandler.LoadFromAtlas(RenderHandler.BorderSheet, "outside"))).FillCenter = false;
        content = new Node("Text", tooltipGameobject)
            .Stretch(Padding)
            .Add(
                new Label
                {
                    FontSize = Theme.BodyText,
                    Color = RenderHandler.GetColorFromPalette(ColorPalette.White),
                    Alignment = Alignment.UpperLeft,
                    Wrap = true,
                    RaycastTarget = false,
                }
            );
        note = tooltipGameobject.Add(
            new FloatingNote
            {
                clearOfControls = false,
                clearOfNotes = true,
                about = Subject,
                keptOffWhereItCan = () => IsOfTheRoom ? StockAside() : TabletHeading().Concat(CaseAside()),
                keptOffWhereRoom = () => IsOfTheRoom ? DeskAside() : StockAside(),
                keptOffNearby = BargainRows,
            }
        );
        note.places =
        [
            AsPut(PutFirst),
            .. Enumerable.Range(1, UIHelper.PlacesClearOfCount - 1).Select(place => AsPut((() => PutAt(place)))),
            AsPut(PutUnderTheRows),
        ];
        // Hemmed in beside the pointer, it is slid along a side of the thing to the nearest gap still beside it: a
        // demand on the bargain panel, between the tablet on its left and the client's face on its right, had its odds
        // sent down below the tablet. MOVE's, hemmed in by the counters, the stock and a tablet open at its left, stood
        // over the stock's first row: its last place is down to its left, below the tablet, by the bin.
        note.farPlaces =
        [
            .. FloatingNote.AgainstSides.Select(side => AsPut(() => note.PutAgainstSubject(side, alongside: true))),
            AsPut(PutLeftBelowTheTablet),
        ];
    }

    // A place may widen the box and shorten its words for the room it has: every place is tried with them as they were
    // put up.
    Action AsPut(Action put) =>
        () =>
        {
            if (tooltipGameobject.Size != regular || content.Text != regularText)
            {
                content.Text = regularText;
                (tooltipGameobject.Width, tooltipGameobject.Height) = (regular.X, regular.Y);
                size = regular * tooltipCanvas.ScaleFactor;
            }
            put();
        };

    void PutLeftBelowTheTablet()
    {
        // Below the tablet is the tablet's own foot for a button on it: the bargain button's, with the tablet under the
        // display case, went down over the label on its casing, a whole tablet from the button. It stands just right of
        // the tablet instead, level with the bar, and under the case where the case comes down beside the bar.
        if (OwnersTablet() is { } on)
        {
            var bar = AreaOf(tooltipOwner!);
            var top = bar.YMax;
            if (NorvaneEntry.InstanceOrNull?.showcaseWindow is { } shown && shown.IsVisible())
                if (ScreenArea.Of(shown.outsideBorder.rectangle) is var case_ && case_.Y < top && case_.YMax > bar.Y)
                    top = Math.Min(top, case_.Y - 1);
            var right = ScreenArea.Of(on.art.Node).XMax + 1;
            var onDock = LetterboxManager.DockRoot is not null;
            tooltipGameobject.WorldPosition = UIHelper.KeptInside(new Vector2(right, top), size.X, size.Y, onDock);
            return;
        }
        var area = tooltipOwner is { IsDestroyed: false } owner ? AreaOf(owner) : default;
        var (left, below) = (area, area.Y);
        // Left of what its words are about that lies no higher than the thing, as the stock, which reaches further left.
        foreach (var about in Subject())
            if (about.YMax <= area.YMax && about.X < left.X)
                left = about;
        var docked = LetterboxManager.DockRoot is not null;
        if (Trade.NegociationUIManager.InstanceOrNull is { IsOpen: true, uiObject: { } tablet })
            if (ScreenArea.Of(tablet) is var lying && lying.X < area.X && lying.Y < area.YMax)
            {
                // Down below the display case the tablet reaches the foot of the screen, and MOVE's words, sent under
                // it, stood behind it where nobody could read them: they stand on its top instead.
                if (lying.Y - (docked ? Screen.Bounds.Y : LetterboxManager.GameArea.Y) < size.Y)
                {
                    var subject = new Rect(left.X, area.Y, area.XMax - left.X, area.Height);
                    if (StandsOnTheCase(subject, lying, docked))
                        return;
                    tooltipGameobject.WorldPosition = UIHelper.PlaceLeftAbove(
                        subject,
                        lying.YMax,
                        size.X,
                        size.Y,
                        docked
                    );
                    return;
                }
                below = Math.Min(below, lying.Y);
            }
        tooltipGameobject.WorldPosition = UIHelper.PlaceLeftBelow(
            new Rect(left.X, area.Y, area.XMax - left.X, area.Height),
            below,
            size.X,
            size.Y,
            docked
        );
    }

    // With goods on show the display case stands on the tablet's top, and words stood there, a full counter's names
    // and all, went over the case and the goods in it. They stand on the case instead, as wide as the room between
    // the screen's edge and what they are about, where that leaves them room.
    bool StandsOnTheCase(Rect subject, Rect tablet, bool docked)
    {
        if (NorvaneEntry.InstanceOrNull?.showcaseWindow is not { } shown || !shown.IsVisible())
            return false;
        var case_ = ScreenArea.Of(shown.outsideBorder.rectangle);
        var corner = UIHelper.PlaceLeftAbove(subject, tablet.YMax, size.X, size.Y, docked);
        if (!new Rect(corner.X, corner.Y - size.Y, size.X, size.Y).Overlaps(case_))
            return false;
        var room = docked ? Screen.Bounds : LetterboxManager.GameArea;
        var gap = UIHelper.Gap;
        var width = subject.X - gap - (room.X + gap);
        if (width <= size.X)
            return false;
        var scale = tooltipCanvas.ScaleFactor;
        tooltipGameobject.Width = width / scale;
        var height = HeightOfTheWords() * scale;
        // A full counter's names make them taller than the room on the case: they are said shorter where the owner can.
        var words = tooltipOwner?.Node.Get<TooltipInterface>();
        for (
            var step = 0;
            case_.YMax + gap + height > room.YMax && words?.GetShorterTooltip(step) is { } shorter;
            step++
        )
        {
            content.Text = shorter;
            height = HeightOfTheWords() * scale;
        }
        if (case_.YMax + gap + height > room.YMax)
        {
            content.Text = regularText;
            (tooltipGameobject.Width, tooltipGameobject.Height) = (regular.X, regular.Y);
            return false;
        }
        size = new Vector2(width, height);
        tooltipGameobject.WorldPosition = UIHelper.KeptInside(
            new Vector2(room.X + gap, case_.YMax + gap + height),
            size.X,
            size.Y,
            docked
        );
        return true;
    }

    float HeightOfTheWords() => tooltipGameobject.Height = MathF.Ceiling(content.PreferredHeight) + Padding.Vertical;

    Trade.NegotiationTabletFrame? OwnersTablet() =>
        tooltipOwner is { IsDestroyed: false } owner
        && Trade.NegociationUIManager.InstanceOrNull is { IsOpen: true, frame: { } tablet }
        && owner.Node.IsWithin(tablet.panel)
            ? tablet
            : null;

    public Label content { get; }

    /// <summary>Whose tooltip is up (the manager's own for one put up without an owner); none while it is hidden.</summary>
    public Component? Shown => tooltipGameobject.ActiveSelf ? tooltipOwner ?? this : null;
    public Node tooltipGameobject { get; }

    public static TooltipManager Create()
    {
        var canvas = Widgets.CreateCanvas("TooltipCanvas", SortingOrder);
        return canvas.Add(new TooltipManager(canvas.Get<Canvas>()!));
    }

    /// <param name="owner">The tooltip goes away by itself when this is hidden, switched off or destroyed.</param>
    public void SetAndShowTooltip(string message, Component? owner = null)
    {
        if (owner != tooltipOwner)
            note.Restamp();
        tooltipOwner = owner;
        ownerWasPointedAt = IsPointedAt(owner);
        tooltipGameobject.SetActive(true);
        content.Text = message;
        content.Font = FontLoader.FontFor(FontLoader.FontRole.Noto_Sans) ?? content.Font;
        tooltipGameobject.Width = content.PreferredWidth > NarrowWidth ? WideWidth : NarrowWidth;
        tooltipGameobject.Height = MathF.Ceiling(content.PreferredHeight) + Padding.Vertical;
        (regular, regularText) = (tooltipGameobject.Size, message);
        FollowPointer();
    }

    public bool IsShownBy(Component owner) => tooltipOwner == owner && tooltipGameobject.ActiveSelf;

    /// <param name="owner">If given, a tooltip that someone else has put up since then stays.</param>
    public void HideTooltip(Component? owner = null)
    {
        if (owner is not null && tooltipOwner is not null && owner != tooltipOwner)
            return;
        tooltipOwner = null;
        tooltipGameobject.SetActive(false);
    }

    protected override void Start() => Screen.CursorVisible = true;

    protected override void Update()
    {
        if (tooltipOwner is { IsActiveAndEnabled: false } || IsOwnerLeft)
            HideTooltip();
        else if (tooltipGameobject.ActiveSelf)
            FollowPointer();
    }

    // It may be on the dock, which outlives the scene.
    protected override void OnDestroy() => tooltipGameobject.Destroy();

    static Image Plate(Sprite sprite) =>
        new()
        {
            Sprite = sprite,
            Mode = ImageMode.Sliced,
            SliceScale = Theme.ArtScale,
            RaycastTarget = false,
        };

    // A tooltip of a thing that the pointer has left, as when a window opened over it, has nothing to tell about.
    bool IsOwnerLeft => ownerWasPointedAt && !IsPointedAt(tooltipOwner);

    static bool IsPointedAt(Component? owner) =>
        owner is { IsDestroyed: false } && Pointer.Hovered?.IsWithin(owner.Node) == true;

    // The note asks for it several times a frame, so the areas (the owner's, and the hold ring's while it fills) are
    // handed over in the same list each time.
    readonly List<Rect> subject = [];

    IEnumerable<Rect> Subject()
    {
        subject.Clear();
        if (tooltipOwner is not { IsDestroyed: false } owner)
            return subject;
        subject.Add(AreaOf(owner));
        if (owner is TextIconHover links)
            foreach (var about in links.alsoAbout)
                if (about.ActiveInHierarchy)
                    subject.Add(ScreenArea.Of(about));
        if (owner.Node.Get<TooltipInterface>() is { } words)
            foreach (var about in words.TellsAbout())
                if (about.ActiveInHierarchy)
                    subject.Add(ScreenArea.Of(about));
        if (CustomUIManager.InstanceOrNull?.FillingHoldRing is { } ring)
            subject.Add(ScreenArea.Of(ring));
        return subject;
    }

    // A tooltip of a thing outside the stock keeps off the stock where it has room: the bell's lay over its top row.
    // Only the stock, which stands open all day: kept off the counters too, the bell's tooltip moved whenever a client
    // laid goods down or took them up.
    readonly List<Rect> stock = [];

    IEnumerable<Rect> StockAside()
    {
        stock.Clear();
        if (tooltipOwner is not { IsDestroyed: false } owner || NorvaneEntry.InstanceOrNull is not { } entry)
            return stock;
        // With the tablet down below the display case the bargain panel lies over the stock, and its odds kept off the
        // stock stood over the rows: under them, in the panel, they hide nothing of it that the panel leaves in view.
        if (OwnersBargainPanel() is not null)
            return stock;
        var about = AreaOf(owner);
        var frame = entry.invWindow.outsideBorder.rectangle;
        if (frame.ActiveInHierarchy && !ScreenArea.Of(frame).Overlaps(about))
            stock.Add(ScreenArea.Of(frame));
        return stock;
    }

    // A tooltip on the trade tablet keeps off the client's name and the title it is read under where it can: the
    // stockpiler's wants, above their tag, hid whom the tablet was for and whether they were buying or selling. A
    // button on the tablet's own bar, above them, has its tooltip where it had: sent off the heading, the bargain
    // button's stood over the close button beside it.
    readonly List<Rect> heading = [];

    Counter.StoreTransferButton? transferButton;

    IEnumerable<Rect> TabletHeading()
    {
        heading.Clear();
        if (
            tooltipOwner is not { IsDestroyed: false } owner
            || Trade.NegociationUIManager.InstanceOrNull?.frame is not { } tablet
            || !owner.Node.IsWithin(tablet.panel)
        )
            return heading;
        var about = AreaOf(owner);
        var bar = ScreenArea.Of(tablet.closeButton.Node);
        if (about.YMax > bar.Y && about.Y < bar.YMax)
            return heading;
        KeepOff(tablet.clientName.Node);
        KeepOff(tablet.clientSubtitle.Node);
        KeepOff(tablet.sectionHeader.Node);
        // The title's words say what the goods under it mean for the keeper: laid over the first row, they hid the
        // client's wants and the very goods they spoke of; beside the tablet, the client's face.
        if (owner.Node.IsWithin(tablet.sectionHeader.Node))
        {
            KeepOff(tablet.infoHost);
            if (StoreClientMono.InstanceOrNull?.image.Node is { } figure)
                KeepOff(figure);
            // With the tablet down below the display case, the room beside it is the back counter and MOVE.
            if (NorvaneEntry.InstanceOrNull is { } entry)
            {
                KeepOff(entry.frontInvWindow.outsideBorder.rectangle);
                KeepOff(entry.backInvWindow.outsideBorder.rectangle);
            }
            if (
                (
                    transferButton = transferButton is { IsDestroyed: false }
                        ? transferButton
                        : Stage.Find<Counter.StoreTransferButton>()
                ) is
                { } move
            )
                KeepOff(move.Node);
            var shown = ScreenArea.Of(tablet.body);
            foreach (var row in tablet.content.Children)
                if (row.ActiveInHierarchy && ScreenArea.Of(row) is var area && area.Overlaps(shown))
                    heading.Add(area.Intersect(shown));
        }
        return heading;

        void KeepOff(Node part)
        {
            if (part.ActiveInHierarchy && ScreenArea.Of(part) is var area && !area.Overlaps(about))
                heading.Add(area);
        }
    }

    // A fixture's tooltip, with room, keeps off the room's other controls that a hint keeps off, and gives them up
    // before the stock: the send-off button's stood over the computer beside it, where the drawer below had room for it.
    readonly List<Rect> desk = [];

    bool IsOfTheRoom => tooltipOwner is { IsDestroyed: false } owner && owner.Node.Get<StoreFixture>() is not null;

    IEnumerable<Rect> DeskAside()
    {
        desk.Clear();
        if (tooltipOwner is not { IsDestroyed: false } owner)
            return desk;
        var about = AreaOf(owner);
        foreach (var control in KeepClear.KeptClearBy(hint: true))
            if (ScreenArea.Of(control) is var area && !area.Overlaps(about))
                desk.Add(area);
        return desk;
    }

    static Rect AreaOf(Component owner) =>
        ScreenArea.Of(owner is TabletTooltipTrigger { Subject: var about } ? about : owner.Node);

    void FollowPointer()
    {
        var dock = LetterboxManager.DockRoot;
        var parent = dock ?? tooltipCanvas.Node;
        tooltipGameobject.SetParent(parent);
        tooltipGameobject.SetAsLastSibling();
        tooltipGameobject.Scale = new Vector2(tooltipCanvas.ScaleFactor) / parent.WorldScale;
        size = tooltipGameobject.Size * tooltipCanvas.ScaleFactor;
        note.Keep();
    }

    void PutAt(int place)
    {
        var area = tooltipOwner is { IsDestroyed: false } owner ? AreaOf(owner) : default;
        var docked = LetterboxManager.DockRoot is not null;
        tooltipGameobject.WorldPosition = UIHelper.PlaceClearOf(place, area, size.X, size.Y, docked);
    }
}
