namespace Norvane.Counter;

public sealed partial class StoreRoom
{
    public StoreShutterButton ShutterButton { get; private set; } = null!;
    public StoreSecButton SecurityButton { get; private set; } = null!;
    public StoreScale Scale { get; private set; } = null!;

    /// <summary>The bell and the send-off button, reached for as each client is done with.</summary>
    public Node[] SendOffControls { get; private set; } = [];

    static Color GreenDigits => Color.Hex(0x8FE8B0);
    static Color AmberDigits => Color.Hex(0xFFB45E);
    static Color CalendarInk => Color.Hex(0x3B2447);

    T AddButton<T>(RoomPiece piece, string name, T behaviour)
        where T : Component
    {
        var node = AddFixture(piece, name, behaviour).Node;
        node.Add(new ButtonLooks(piece, node.Get<WorldSprite>()!));
        return behaviour;
    }

    static void KeptClearOfHints(Node control) => control.Add(new KeepClear { ofHintsOnly = true });

    // The controls of the desk are reached for mid-talk: a machine's window opened from the stock stands off them as it
    // does off the shutter, and lies over the trade tablet's side before it would hide one of them.
    const float DeskControlWeight = 100;

    static void KeptClearOfHintsAndWindows(Node control)
    {
        KeptClearOfHints(control);
        control.Add(new OpensClear { weight = DeskControlWeight });
    }

    Label AddReadout(
        string name,
        Rect face,
        float size,
        Color color,
        FontLoader.FontRole role = FontLoader.FontRole.Tektur_Bold
    )
    {
        var label = screen.worldInteractCanvas.AddLabel("", size, color, Alignment.MiddleCenter, role, name);
        label.Node.Place(face.X, face.Y, face.Width, face.Height);
        (label.Wrap, label.AutoSize, label.MinFontSize) = (false, true, 6);
        return label;
    }

    void BuildDayControls()
    {
        ShutterButton = AddButton(RoomPlan.ShutterButton, "Shutter button", new StoreShutterButton());
        screen.closeShutterConfirmationPanel = ShutterButton.BuildConfirmation(screen.paperUICanvasObject);
        var bell = AddButton(RoomPlan.Bell, "Bell", new StoreBell());
        var dismiss = AddFixture(RoomPlan.DismissButton, "Dismiss button", new StoreDismissButton());
        AddFixture(RoomPlan.Bed, "Bed", new StoreBedroll());
        AddFixture(RoomPlan.Door, "Door", new StoreDoor());

        var light = RoomPlan.SecurityLight.Paint(Interactables);
        SecurityButton = AddFixture(RoomPlan.SecurityButton, "Security button", new StoreSecButton(light));

        // What a player may reach for in the middle of anybody's sentence. No bubble or hint lies over them.
        ShutterButton.Node.Add<KeepClear>();
        SecurityButton.Node.Add<KeepClear>();
        // The hints, which may stay up for several clients, keep off the bell and the send-off button as well.
        KeptClearOfHintsAndWindows(bell.Node);
        KeptClearOfHintsAndWindows(dismiss.Node);
        SendOffControls = [bell.Node, dismiss.Node];
        // Hovered, the papers tray beside them told what it holds over the bell: the tooltips of what lies about the
        // desk keep off them too. Those of the room's fixtures, close beside them, may not.
        foreach (var control in SendOffControls)
            control.Add(new KeepClear { ofTooltipsOnly = true, onlyWhile = NoFixtureOrClientSaysAnything });
        screen.shotgun = AddFixture(RoomPlan.Shotgun, "Shotgun", new Shotgun(), active: false).Node;
    }

    void BuildDisplays()
    {
        var cash = AddReadout("Cash", RoomPlan.CashText, 16, GreenDigits);
        screen.storeCreditDisplay = AddFixture(RoomPlan.CashDisplay, "Till", new StoreCreditDisplay(cash));

        var queue = AddReadout("Waiting", RoomPlan.QueueText, 19, AmberDigits);
        screen.clientCounter = AddFixture(RoomPlan.QueueDisplay, "Queue display", new StoreClientCounter(queue));
        // Watched while the security button beside them is held: its tooltip keeps off them. A new keeper looks to the
        // till after every deal and to the queue before each ring, so the hints keep off them too; a speech bubble may
        // lie over them, as the client's line is over before the next deal.
        foreach (var readout in (Node[])[screen.storeCreditDisplay.Node, screen.clientCounter.Node])
        {
            readout.Add(new KeepClear { ofTooltipsOnly = true });
            KeptClearOfHints(readout);
        }

        var day = AddReadout("Day", RoomPlan.CalendarText, 11, CalendarInk, FontLoader.FontRole.Noto_Sans);
        day.Wrap = true;
        screen.storeCalendar = AddFixture(RoomPlan.Calendar, "Calendar", new StoreCalendar(day));
        screen.clienteleDisplay = AddFixture(
            RoomPlan.ClienteleDisplay,
            "Clientele display",
            new StoreClienteleDisplay()
        );
        AddFixture(RoomPlan.FeedbackBox, "Feedback box", new FeedbackBox());
        // Read for the day and the clients due, the calendar and the clipboard lay under the empty case's tooltip: the
        // tooltips of the stock and the case keep off them. Those of the room's fixtures, close beside them, may not;
        // nor may any while a client stands at the counter, whom a large tooltip, as a machine's slot's, keeps off first.
        foreach (var readout in (Node[])[screen.storeCalendar.Node, screen.clienteleDisplay.Node])
            readout.Add(new KeepClear { ofTooltipsOnly = true, onlyWhile = NoFixtureOrClientSaysAnything });
    }

    static bool NoFixtureSaysAnything() => TooltipManager.InstanceOrNull?.Shown is null;

    static bool NoFixtureOrClientSaysAnything() =>
        NoFixtureSaysAnything()
        && !(StoreClientMono.InstanceOrNull is { } client && client.image.Node.ActiveInHierarchy);

    void BuildDesk()
    {
        Scale = AddFixture(
            RoomPlan.Scale,
            "Scale",
            new StoreScale(AddReadout("Weight", RoomPlan.ScaleText, 9, GreenDigits))
        );
        // The tools of a deal: a note that is about something else keeps off them.
        Scale.Node.Add<KeepClear>();
        AddFixture(RoomPlan.Notebook, "Notebook", new StoreNotebook()).Node.Add<KeepClear>();
        AddFixture(RoomPlan.Tablet, "Trade tablet", new StoreTablet());
        AddFixture(RoomPlan.TransferButton, "Transfer button", new StoreTransferButton());
        screen.magnifyingScreenCollapsed = AddFixture(
            RoomPlan.MagnifyingGlass,
            "Magnifying glass",
            new StoreMagnifyingGlass()
        ).Node;
        // The phone and the recorder are reached for mid-talk, like the bell beside them: no hint lies over them.
        KeptClearOfHintsAndWindows(AddFixture(RoomPlan.Phone, "Telephone", new StorePhoneObject()).Node);
        KeptClearOfHintsAndWindows(AddFixture(RoomPlan.Recorder, "Tape recorder", new StoreRecorder()).Node);
        AddFixture(RoomPlan.Newspaper, "Daily Drift", new NewsPaper()).Node.Add<KeepClear>();
        BuildComputer();
    }

    // It stands there dark until the marketplace is paid for, and only then opens; until then it says what it will be.
    void BuildComputer()
    {
        RoomPlan.Computer.Paint(Physical).Node.Add(new StoreComputer());
        // Switched off: a lit screen read as a terminal at work, which it is not until then.
        var dark = AddFixture(RoomPlan.ComputerOff, "Dark computer", new StoreDarkComputer()).Node;
        // Dark or lit, it is a control of the desk, and no hint is laid over it.
        KeptClearOfHintsAndWindows(dark);
        screen.pcScreenObject = AddPointable(RoomPlan.Computer, "Computer", active: false);
        var letter = RoomPlan.ComputerLetter.Paint(screen.pcScreenObject, "Letter", active: false);
        var dot = RoomPlan.ComputerDot.Paint(screen.pcScreenObject, "Dot", active: false);
        screen.pcScreenObject.Add(new StorePC(letter.Node, dot.Node) { darkComputer = dark });
        KeptClearOfHintsAndWindows(screen.pcScreenObject);
    }

    void BuildLamp(WorldSprite room) =>
        AddFixture(
            RoomPlan.Lamp,
            "Lamp",
            new StoreLamp(
                light: RoomPlan.LampLight.Paint(Physical).Node,
                low: RoomPlan.LampBulbLit.Paint(Physical).Node,
                high: RoomPlan.LampBulbDark.Paint(Physical, active: false).Node,
                room
            )
        );
}
