/*
 * Runs the screen that settles difficulty, the intro toggle and endless mode. Open reuses the
 * window's frame if there is one; otherwise Create builds it, preselects the stored difficulty and
 * wires the buttons. Clicks on plates and toggles are written at once to NewGameData.Instance, so
 * leaving the screen does not undo them. OnStartClicked records the pick, closes the window and
 * passes control to the main menu. The static fields describe the current frame: Create sets the
 * list and the selection, and turning a page replaces the plates.
 */
using static Norvane.Menu.NewGameStyle;
using static Norvane.Menu.NewGameUIElements;

namespace Norvane.Menu;

/// <summary>The last step toward a new run: how hard it is, and whether it has an introduction and an end.</summary>
public static class NewGameDifficultyUI
{
    public const string WINDOW_ID = "new_game_difficulty";

    private static readonly PanelWindow<NewGameDifficultyFrame> window = new(
        WINDOW_ID,
        nameof(NewGameDifficultyUI),
        "difficulty screen",
        kit => kit.newGameDifficultyTemplate
    );
    /// <summary>
    /// Holds views for the page on show only, because BuildPlates empties it before adding new
    /// ones.
    /// </summary>
    private static readonly List<PlateView> plates = [];
    private static List<Difficulty> difficulties = [];
    /// <summary>
    /// An index into the whole difficulties list, not into the page. It is -1 when the stored id
    /// matches nothing, and Picked then gives null.
    /// </summary>
    private static int selected;
    /// <summary>
    /// Read once in Create, so a change of scenario shows here only after a new frame is built.
    /// </summary>
    private static bool skipIntroForced;

    public static bool IsOpen => window.IsOpen;

    /// <summary>
    /// The difficulty picked on the screen; to a mod's code, another mod's difficulty is a copy to read, as
    /// <see cref="Difficulty.Current"/> hands it, so that what the code writes there changes nothing of the run to come.
    /// </summary>
    public static Difficulty? Selected =>
        Picked is { } picked ? Mods.ModLoader.HandedOverOne(picked, each => each.source) ?? picked.Copy() : null;

    /// <summary>The difficulty picked on the screen, whoever's, for the game's own code.</summary>
    internal static Difficulty? Picked => window.Frame is null ? null : difficulties.ElementAtOrDefault(selected);

    private static NewGameData Choices => NewGameData.Instance;

    public static void Open()
    {
        // A frame that is still there keeps its selection and handlers. Running Create on each
        // Open would subscribe the handlers again.
        if ((window.Frame ?? Create()) is null)
            return;

        RefreshOptions();
        window.Show();
    }

    /// <summary>Goes back to the perks.</summary>
    public static void Close() => window.Close();

    public static void CloseWithoutReturning() => window.CloseWithoutReturning();

    public static void Hide() => window.Hide();

    private static NewGameDifficultyFrame? Create()
    {
        if (window.Create(goBack: NewGamePerksUI.Open) is not { } frame)
            return null;

        skipIntroForced = StartingScenario.GetChosen() is { skipIntro: true };
        if (skipIntroForced)
            Choices.ForceSkipIntro();

        difficulties = Difficulty.InOrder();
        var chosen = Difficulty.ResolveId(Choices.difficultyId, Choices.hardMode);
        // Records are matched by id, after ResolveId has settled the stored id and the hardMode
        // flag into one.
        selected = difficulties.FindIndex(difficulty => difficulty.id == chosen);
        // The page is chosen before the first BuildPlates and before Turned has a handler, so the
        // plates are built once, for the right page.
        frame.pager.Reveal(selected);
        BuildPlates(frame);

        frame.pager.Turned += () => BuildPlates(frame);
        frame.skipIntro.button.Clicked += OnSkipIntroClicked;
        frame.endless.button.Clicked += OnEndlessClicked;
        frame.continueButton.button.Clicked += OnStartClicked;
        ModLoader.MarkDoor(frame.continueButton.button.Node, MainMenuUIController.RunDoor);
        frame.continueButton.SetInteractable(Picked is not null);
        return frame;
    }

    private static void BuildPlates(NewGameDifficultyFrame frame)
    {
        ClearChildren(frame.platesHost);
        plates.Clear();
        foreach (var (place, difficulty) in frame.pager.Show(difficulties).Index())
        {
            // The view is declared inside the loop so that each hover handler captures its own
            // plate.
            var view = new PlateView(difficulty, frame.BuildPlate(difficulty, place * DIFF_PLATE_STEP));
            plates.Add(view);
            Relay(
                view.border.Node,
                onHover: entering =>
                {
                    view.hovered = entering;
                    RefreshPlates();
                },
                onClick: () => OnPlateClicked(difficulty)
            );
        }

        // New views start with hovered false, so the border of the picked plate has to be coloured
        // again after each rebuild.
        RefreshPlates();
    }

    private static void RefreshPlates() =>
        plates.ForEach(plate =>
            plate.border.Color =
                plate.hovered || plate.difficulty == Picked ? DIFF_PLATE_BORDER_SELECTED : DIFF_PLATE_BORDER_COLOR
        );

    private static void RefreshOptions()
    {
        // A scenario that forces the skip leaves the toggle visible but unresponsive.
        window.Frame?.skipIntro.Set(Choices.skipIntro, interactable: !skipIntroForced);
        window.Frame?.endless.Set(Choices.endlessMode);
    }

    /// <summary>
    /// Both fields are written together because Create reads both back through ResolveId. hardMode
    /// is derived: true for HARD and whatever ranks above it, false below.
    /// </summary>
    private static void Record(Difficulty difficulty) =>
        (Choices.difficultyId, Choices.hardMode) = (difficulty.id, difficulty.IsAtLeast(Difficulty.HARD));

    private static void OnPlateClicked(Difficulty difficulty)
    {
        PlayClick();
        selected = difficulties.IndexOf(difficulty);
        Record(difficulty);
        RefreshPlates();
    }

    private static void OnSkipIntroClicked()
    {
        PlayClick();
        Choices.skipIntro = !Choices.skipIntro;
        RefreshOptions();
        // The question is asked only when the skip has just been turned on during a first run. The
        // choice is already stored by then, so "yes" merely reopens the screen, while "no" clears
        // it before Open redraws the toggle.
        if (!Choices.skipIntro || !NewGameData.IsFirstRun || MainMenuUIController.InstanceOrNull is not { } menu)
            return;

        Hide();
        menu.Ask(LocHelper.GetLocalizedMainMenu("skip_intro_first_run_confirm"), yes: Open, no: () =>
        {
            Choices.skipIntro = false;
            Open();
        });
    }

    private static void OnEndlessClicked()
    {
        PlayClick();
        Choices.endlessMode = !Choices.endlessMode;
        RefreshOptions();
    }

    private static void OnStartClicked()
    {
        // The pick is taken into a local before the window closes, since Picked gives null once
        // there is no frame.
        if (Picked is not { } difficulty || MainMenuUIController.InstanceOrNull is not { } menu)
            return;

        // Needed even though plate clicks record too: a player who keeps the preselected plate has
        // clicked none, and the resolved id may differ from the stored one.
        Record(difficulty);
        CloseWithoutReturning();
        menu.OnPerkFinishedClick();
    }

    private sealed record PlateView(Difficulty difficulty, Image border)
    {
        /// <summary>
        /// Kept on the view so that RefreshPlates can colour a plate that is hovered, picked or
        /// both without asking the pointer.
        /// </summary>
        public bool hovered;
    }
}
