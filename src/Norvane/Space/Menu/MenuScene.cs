namespace Norvane.Space;

/// <summary>
/// The voyage's menu and the four steps of a new voyage: faction, ship, crew and equipment, with the points left of
/// the budget along the top. Built once by the root and shown again after every return to the menu.
/// </summary>
public sealed partial class MenuScene
{
    public const int DEFAULT_PADDING = 10;
    public const int BAR_WIDTH = 54;

    /// <summary>Lines of glass under the step's name: the points, and what passing them means.</summary>
    public const int BAR_HEIGHT = 2;
    public const int defaultButtonWidth = 120;
    public const int defaultButtonHeight = 40;
    public const int defaultShipButtonWidth = 40;
    public const int defaultShipButtonHeight = 40;

    /// <summary>In letters: the note beside the ship on the last step stands where the crew's pool stood.</summary>
    const int KitNoteWidth = 30;

    public readonly PixelWindow rightBarWindow;
    public readonly ButtonElement buttonContinue;
    public readonly PixelWindow topBarWindow;

    /// <summary>The step's name, lettered as the windows' names are, over the points.</summary>
    public readonly TagElement stepHeading;
    public readonly RichTextElement topBarText;
    public readonly PixelWindow nextButtonWindow;
    public readonly ButtonElement nextButton;
    public readonly PixelWindow prevButtonWindow;
    public readonly ButtonElement prevButton;
    public readonly PixelWindow difficultySelectWindow = new(canMove: false);
    public readonly PixelWindow factionSelectWindow = new(canMove: false, SetupNotes.IndependentTitle);
    public readonly RichTextElement factionText;
    readonly GridPixelElement faction = new(1, 2, isCentered: true);
    internal readonly SpritePixelElement factionPatch;
    const string IndependentPatch = "crew_patch_independent";

    /// <summary>Pixels of plate above and below the faction's patch.</summary>
    const int PatchGap = 6;
    public readonly PixelWindow scenarioDescriptionWindow;

    // Broken where a word no longer fits the glass, so that long words leave no ragged gaps at the ends of lines.
    public readonly ScrollableRichTextElement scenarioDescription = new(constWidth: true, canResize: true)
    {
        wrapsToWidth = true,
    };
    public readonly PixelWindow shipNextButtonWindow;
    public readonly ButtonElement shipNextButton;
    public readonly PixelWindow shipPrevButtonWindow;
    public readonly ButtonElement shipPrevButton;

    // The title says what to do with the pool: until a card was pointed at, nothing on the step did.
    public readonly PixelWindow rightCharacterSelectWindow = new(canMove: false, "Crew: drag one to a seat");
    public readonly PixelWindow kitNoteWindow = new(canMove: false, SetupNotes.SignedOnTitle);

    /// <summary>Under the menu while there is no voyage to continue: a greyed Continue that said nothing read as a fault.</summary>
    public readonly PixelWindow continueNoteWindow = new(canMove: false);

    public const string NothingToContinue =
        "No voyage is under way to continue: a voyage is kept only while the game runs.";

    const string StartOne = "Start one with New Game.";

    const int ContinueNoteWidth = 26;
    public readonly RichTextElement kitNote;
    public readonly PixelWindow shipWindow = new(canMove: false, "Ship");
    public readonly StealPixelElement stealShipElement = new(centered: true);
    public readonly SpritePixelElement spaceBackground = ShipScene.SpaceBackdrop();
    public readonly SkyGiant giant;

    public int selectState;
    public int scenarioSelectState;
    public List<Scenario>? availableScenarios;
    public GameItemElement? shipElement;
    public bool isActive;
    public int canvasWidth = -1;
    public int canvasHeight = -1;

    static GameMaster Root => GameMaster.current;

    static MenuManager Manager => Root.menuManager;

    public MenuScene()
    {
        buttonContinue = TitleKey(Button("Continue", ButtonElement.Color.None, Continue));
        rightBarWindow = Around(
            Column(
                buttonContinue,
                TitleKey(Button("New Game", ButtonElement.Color.None, NewGame)),
                TitleKey(Button("Options", ButtonElement.Color.None, () => GameOptionUIManager.Instance.OpenUI())),
                TitleKey(Button("Main Menu", ButtonElement.Color.None, LeaveForTheStore)),
                TitleKey(Button("Quit", ButtonElement.Color.Red, Quit))
            )
        );
        var font = UISettings.current;
        stepHeading = ConsoleFinish.Heading(new TagElement(BAR_WIDTH * font.fontWidth, hasRaycast: false));
        topBarText = new RichTextElement(fixedWidth: BAR_WIDTH * font.fontWidth);
        topBarText.CentreLines();
        FitLines(topBarText, BAR_HEIGHT);
        topBarWindow = Around(Column(stepHeading, topBarText));
        factionText = new RichTextElement(fixedWidth: BAR_WIDTH * font.fontWidth);
        factionText.WrapLongLines().SetPadding(left: 6, right: 6, top: 5, bottom: NoteFoot);
        factionText.SetRichText(SetupNotes.Independent());
        // The only faction there is wears its patch under what it says of itself, large enough to read its ribbon,
        // and with a band of plate between the two.
        factionPatch = new SpritePixelElement(RenderHandler.LoadFromAtlas("Menu/voyage", IndependentPatch));
        factionSelectWindow.Attach(faction);
        faction.Attach(factionText);
        ZoomPatch(LeastPatchZoom);
        kitNote = new RichTextElement(fixedWidth: KitNoteWidth * font.fontWidth);
        PadKitNote(below: 0);
        kitNoteWindow.Attach(kitNote);
        var continueNote = new RichTextElement(fixedWidth: ContinueNoteWidth * font.fontWidth);
        continueNote.WrapLongLines().CentreLines().SetPadding(left: 6, right: 6, top: 5, bottom: NoteFoot);
        continueNote.SetRichText(
            new RichTextBuilder()
                .AddLine(NothingToContinue, color: ColorPalette.LightGray)
                .Add(StartOne, ColorPalette.LightGray)
                .Build()
        );
        continueNoteWindow.Attach(continueNote);
        (nextButtonWindow, nextButton) = Alone(Button("Next", ButtonElement.Color.None, Next));
        (prevButtonWindow, prevButton) = Alone(Button("Back", ButtonElement.Color.None, Back));
        scenarioDescriptionWindow = Around(scenarioDescription);
        HideStamp();
        (shipNextButtonWindow, shipNextButton) = Alone(Arrow(">", step: 1));
        (shipPrevButtonWindow, shipPrevButton) = Alone(Arrow("<", step: -1));
        shipWindow.Attach(stealShipElement);
        spaceBackground.handler.SetParentWindowRoot();
        giant = new SkyGiant(spaceBackground);
        // The points and the step's buttons are read and reached for while a crew card's tooltip is up.
        foreach (var window in new[] { topBarWindow, nextButtonWindow, prevButtonWindow })
            window.outsideBorder.rectangle.Add(new KeepClear());
        // A card in the pool says to drag it onto a seat, and its tooltip lay over the seats. One just dropped in a
        // seat is read beside the seats and kit round it: its tooltip stands off the whole ship where there is room.
        shipWindow.outsideBorder.rectangle.Add(new KeepClear { ofTooltipsOnly = true });
        shipWindow.rectangle.GetOrAdd<ReadWhole>().frame = shipWindow.outsideBorder.rectangle;
        // The pool's title says what to do with its cards, and a card's tooltip lay over the end of it.
        rightCharacterSelectWindow.topTitleBackground.rectangle.Add(new KeepClear { ofTooltipsOnly = true });
        ConsoleFinish.Plate(Panels);
        ConsoleFinish.Glaze(topBarText, factionText, kitNote, continueNote);
        ConsoleFinish.Glaze(scenarioDescription);
        HideEverything();
    }

    // A line of the bar's font is taller than the layouts' nominal one, so its lines are measured rather than counted.
    static void FitLines(RichTextElement text, int lines)
    {
        var blank = new RichTextBuilder();
        for (var line = 0; line < lines; line++)
            blank.AddLine(" ");
        // As much room under the last line as over the first, or its descenders touch the rim.
        text.bottomPadding = text.topPadding;
        text.SetRichText(blank.Build());
        text.SetFixedSize(text.widthPixels, text.heightPixels);
    }

    // The tails of the last line's letters reach the foot of its line, where the first line's capitals stand below
    // some air of their own: with the same padding, "Press "Begin!" once the ship is ready." sat on the glass's rim.
    // Below the words the note keeps at least the margin the long read-outs keep all round.
    internal const int NoteFoot = ConsoleFinish.GlassMargin + 2;

    public long GetRemainingPoints()
    {
        if (Manager.selectedScenario is not { } scenario)
            return 0;
        var ship = scenario.ship;
        var party = new List<GameCharacterItem>();
        var carried = GraphUtils
            .FindChildrenType<GameInventory>(ship)
            .Sum(inventory => inventory.GetTotalValue(party, null));
        return scenario.totalPoints - carried - ship.GetValue();
    }

    public void EndAllAnimations() { }

    /// <summary>
    /// Back to the store's title screen. The voyage's snapshot stays for as long as the game runs, and the clock and
    /// the ship's course with it.
    /// </summary>
    static void LeaveForTheStore() =>
        OverlayHandler.current.FadeBlock(fadeMiddleAction: () =>
        {
            VoyageSnapshot.KeepWhereabouts();
            Stage.Load(NorvaneGame.MenuScene);
        });

    /// <summary>A new voyage takes the place of the one under way, so the player is asked before setting one up.</summary>
    void NewGame()
    {
        if (!VoyageSnapshot.Exists)
        {
            StartFactionSelect();
            return;
        }

        // Worded and coloured as the voyage's other questions: wrapped inside the glass, "Cancel" in red.
        OverlayHandler.current.ShowConfirmation(
            "New Game",
            new RichTextBuilder(OverlayHelper.CONFIRMATION_TEXT_WIDTH)
                .AddLine(
                    "A voyage is under way. Starting a new one ends it, and \"Continue\" will no longer resume it."
                )
                .Build(),
            yesAction: StartFactionSelect,
            yes: "New Game"
        );
    }

    /// <summary>A voyage lives only as long as the game: quitting with one to continue ends it, so the player is asked.</summary>
    static void Quit()
    {
        if (!VoyageSnapshot.Exists)
        {
            Root.QuitToDesktop();
            return;
        }

        OverlayHandler.current.ShowConfirmation(
            "Quit",
            new RichTextBuilder(OverlayHelper.CONFIRMATION_TEXT_WIDTH)
                .AddLine("A voyage is kept only while the game runs; it is not saved to disk.")
                .AddLine("If you quit now, this voyage ends and \"Continue\" will have nothing to resume.")
                .Build(),
            yesAction: Root.QuitToDesktop,
            yes: "Quit"
        );
    }

    static ButtonElement Button(string caption, ButtonElement.Color color, Action? callback) =>
        ConsoleFinish.Key(
            new(caption, defaultButtonWidth, defaultButtonHeight, callback, color, onClickAudio: "interface_click")
        );

    ButtonElement Arrow(string caption, int step) =>
        ArrowKey(
            ConsoleFinish.ArrowKey(
                new(
                    caption,
                    defaultShipButtonWidth,
                    defaultShipButtonHeight,
                    () => ShowScenario(step),
                    ButtonElement.Color.None,
                    onClickAudio: "click_vintage"
                ),
                pointsRight: step > 0
            )
        );

    static GridPixelElement Column(params PixelElement[] cells)
    {
        var grid = new GridPixelElement(1, cells.Length, isCentered: true);
        foreach (var cell in cells)
            grid.Attach(cell);
        return grid;
    }

    static PixelWindow Around(PixelElement content)
    {
        var window = new PixelWindow(canMove: false);
        window.Attach(content);
        return window;
    }

    static (PixelWindow, ButtonElement) Alone(ButtonElement button) => (Around(button), button);

    void ShowScenario(int step)
    {
        if (availableScenarios is not { Count: > 0 } scenarios)
            return;
        scenarioSelectState = (scenarios.Count + scenarioSelectState + step) % scenarios.Count;
        UpdateScenario();
    }
}
