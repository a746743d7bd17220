/*
 * Builds and drives a panel of start tabs that fills in the choices for a new game.
 * BuildStartTypePanel creates the widgets, hidden at first, and wires them up; the widget fields
 * are null until it has run, so the handlers must not be called earlier. A tab click goes through
 * ShowStart, which takes its texts from the StartingScenario, records the start in Choices and has
 * SelectTab light the tab. The toggles write to Choices as they change, and OnContinueClick leads
 * on to the perk screen.
 */
using static Norvane.Menu.NewGameData;

namespace Norvane.Menu;

// The tabbed panel that came before the scenario screen. Nothing opens it, but every start still reads its skip toggle and lock.
public sealed partial class MainMenuUIController
{
    public Node newGamePanel = null!;
    public Label title = null!;
    public Label body = null!;
    public Label startingEquipment = null!;
    public Label note = null!;
    public Node comingsoon = null!;
    public Node skipIntroLock = null!;
    public Button startGameButton = null!;
    public Toggle skipToggle = null!;
    public Toggle hardToggle = null!;
    public Toggle endlessToggle = null!;
    public readonly Sprite tab = Skin.Meta.Button;
    public readonly Sprite tabSelected = Skin.Meta.Well;

    /// <summary>The welcome tab is filed under no start.</summary>
    private readonly Dictionary<StartType, Image> tabs = [];

    public void OnWaterMerchantClick() => ShowStart(StartType.WATER_MERCHANT);

    public void OnGeneralistClick() => ShowStart(StartType.APPRENTICE, hasNote: true);

    public void OnScavengerClick() => ShowStart(StartType.SCAV);

    public void OnFenceClick() => ShowStart(StartType.FENCE, indent: 3);

    public void OnMoonshinerClick() => ShowStart(StartType.MOONSHINER, playable: false);

    public void OnGunsmithClick() => ShowStart(StartType.GUNSMITH, hasNote: true);

    /// <summary>
    /// With no indent and an empty bullet, the description starts at the margin and the starting
    /// items become bare lines.
    /// </summary>
    public void OnRockBottomClick() => ShowStart(StartType.ROCK_BOTTOM, hasNote: true, indent: 0, bullet: "");

    public void OnDrugDealer() => ShowStart(StartType.DRUG_DEALER, hasNote: true);

    public void OnOrganTrader() => ShowStart(StartType.ORGAN_TRADER, playable: false);

    public void OnPharmacist() => ShowStart(StartType.PHARMACIST, playable: false);

    public void OnStreetFood() => ShowStart(StartType.STREET_FOOD_VENDOR, playable: false);

    public void OnFarmer() => ShowStart(StartType.FARMER, hasNote: true);

    public void OnRancher() => ShowStart(StartType.RANCHER);

    /// <summary>
    /// Hides the continue button and the toggles, so the player cannot go on from this tab.
    /// Choices.startType is left alone and keeps the last start shown.
    /// </summary>
    public void OnWelcomeClick()
    {
        ClickSound();
        title.Text = LocHelper.GetLocalizedMainMenu("welcome_title");
        body.Text = LocHelper.GetLocalizedNewGame("welcome_main");
        startingEquipment.Text = LocHelper.GetLocalizedNewGame("welcome_hint");
        note.Text = "";
        foreach (
            var part in (Node[])
                [comingsoon, skipIntroLock, startGameButton.Node, skipToggle.Node, hardToggle.Node, endlessToggle.Node]
        )
            part.SetActive(false);
        SelectTab(StartType.NONE);
    }

    /// <summary>
    /// Brings back the toggles that the welcome tab hides; ShowStart calls it last.
    /// </summary>
    public void OnAnyStartClick() =>
        Array.ForEach([skipToggle, hardToggle, endlessToggle], toggle => toggle.Node.SetActive(true));

    public void ResetAllTab()
    {
        foreach (var image in tabs.Values)
            image.Sprite = tab;
    }

    /// <summary>
    /// The panel closes only on yes. On no it stays open with the skip toggle cleared. Unlike
    /// CloseNewGameMenu, this leaves darknessOverlay as it is.
    /// </summary>
    public void OnContinueClick() =>
        ConfirmUnusualFirstStart(
            yes: () =>
            {
                newGamePanel.SetActive(false);
                OpenPerkInterface();
            },
            no: () => skipToggle.Value = false
        );

    public void CloseNewGameMenu()
    {
        ClickSound();
        newGamePanel.SetActive(false);
        darknessOverlay.SetActive(false);
    }

    public void OnSkipIntroToggled()
    {
        // Stored before the question below is asked, so the choice already stands while the player
        // decides. Clearing the toggle asks nothing, since the condition needs it to be on.
        Choices.skipIntro = skipToggle.Value;
        Debug.Log($"Skip Intro Toggled : {Choices.skipIntro}");
        if (skipToggle.Value && IsFirstRun)
            Ask(LocHelper.GetLocalizedMainMenu("skip_intro_first_run_confirm"), yes: null, no: () =>
                skipToggle.Value = false
            );
    }

    public void OnHardToggled()
    {
        // Flips the stored choice instead of reading hardToggle, so the two agree only if they
        // begin equal and each change arrives once. difficultyId is set from the new value to keep
        // both fields in step.
        Choices.hardMode = !Choices.hardMode;
        Choices.difficultyId = Choices.hardMode ? Difficulty.HARD : Difficulty.NORMAL;
        Debug.Log($"Hardmode Toggled : {Choices.hardMode}");
    }

    public void OnEndlessToggled()
    {
        Choices.endlessMode = !Choices.endlessMode;
        Debug.Log($"Endless Mode Toggled : {Choices.endlessMode}");
    }

    private void ShowStart(
        StartType start,
        bool playable = true,
        bool hasNote = false,
        int indent = 4,
        string bullet = " - "
    )
    {
        // The start must have a scenario: a null here would fail at the title, before Choices is
        // changed.
        var scenario = StartingScenario.GetByStartType(start)!;
        ClickSound();
        title.Text = scenario.GetTitle();
        // Only the front of the whole text is padded: an indent of 3 puts three spaces before the
        // first line and none after a line break.
        body.Text = new string(' ', indent) + scenario.GetDescription();
        startingEquipment.Text = string.Join('\n', scenario.GetStartWith().Select(line => bullet + line));
        note.Text = hasNote ? scenario.GetTag() : "";
        comingsoon.SetActive(!playable);
        // An unplayable start keeps its button in sight but dead. Its type is still written to
        // Choices below, so this is what stops the player from continuing with it here.
        startGameButton.Interactable = playable;
        startGameButton.Node.SetActive(true);
        skipIntroLock.SetActive(scenario.skipIntro);
        Choices.startType = start;
        SelectTab(start);
        OnAnyStartClick();
    }

    /// <summary>
    /// Clears every tab before lighting one, so at most one is lit. A start without a tab, such as
    /// PHARMACIST or MOONSHINER, leaves them all plain.
    /// </summary>
    private void SelectTab(StartType start)
    {
        ResetAllTab();
        tabs.GetValueOrDefault(start)?.Sprite = tabSelected;
    }

    /// <summary>
    /// Has to run before Start, which sets the three toggles made here.
    /// </summary>
    private void BuildStartTypePanel(Node canvas)
    {
        var window = canvas.AddWindow(Skin.Meta, new Vector2(1200, 760));
        newGamePanel = window.Node;
        newGamePanel.SetActive(false);
        window.titleText!.Localized("MainMenu", "new_specialization");
        window.closeButton!.Clicked += CloseNewGameMenu;
        var columns = window.contentRoot!.AddRow(Theme.Margin, Alignment.UpperLeft);
        // The tabs can be built before the labels they fill, because their handlers touch those
        // only when clicked.
        BuildTabs(columns.AddColumn().Sized(width: 280));

        var page = columns.AddColumn(Theme.WideGap).Sized(width: 840);
        (title, body, startingEquipment, note) = (
            page.AddHeading(Skin.Meta),
            page.AddLabel(),
            page.AddLabel(),
            page.AddLabel(color: Theme.Caution)
        );
        comingsoon = page.AddLabel(color: Theme.Bad).Localized("NewGame", "wip").Node;
        skipIntroLock = page.AddLabel(color: Theme.Caution).Localized("MainMenu", "new_intro_unavailable").Node;
        skipIntroLock.SetActive(false);
        skipToggle = AddOption(LocHelper.GetLocalizedMainMenu("new_skip_intro"), OnSkipIntroToggled);
        hardToggle = AddOption(Difficulty.Hard.GetTitle(), OnHardToggled);
        endlessToggle = AddOption(LocHelper.GetLocalizedMainMenu("new_endless_mode"), OnEndlessToggled);
        startGameButton = page.AddButton(Skin.Meta, LocHelper.GetLocalizedMainMenu("new_continue"), OnContinueClick);

        // The new value is dropped because the handlers take no argument. OnSkipIntroToggled reads
        // the skipToggle field, which is assigned only after this returns, so the toggle must not
        // change in here.
        Toggle AddOption(string caption, Action toggled)
        {
            var toggle = page.AddToggle(Skin.Meta, caption);
            toggle.Changed += _ => toggled();
            return toggle;
        }
    }

    private void BuildTabs(Node column)
    {
        (StartType Start, Action Show)[] all =
        [
            (StartType.NONE, OnWelcomeClick),
            (StartType.APPRENTICE, OnGeneralistClick),
            (StartType.SCAV, OnScavengerClick),
            (StartType.WATER_MERCHANT, OnWaterMerchantClick),
            (StartType.FENCE, OnFenceClick),
            (StartType.FARMER, OnFarmer),
            (StartType.GUNSMITH, OnGunsmithClick),
            (StartType.DRUG_DEALER, OnDrugDealer),
            (StartType.ORGAN_TRADER, OnOrganTrader),
            (StartType.ROCK_BOTTOM, OnRockBottomClick),
            (StartType.STREET_FOOD_VENDOR, OnStreetFood),
            (StartType.RANCHER, OnRancher),
        ];
        foreach (var (start, show) in all)
        {
            // A start without a scenario gets the welcome caption instead of failing.
            var caption = StartingScenario.GetByStartType(start)?.GetTitle()
                ?? LocHelper.GetLocalizedMainMenu("welcome_title");
            // Keeps the button's image so that SelectTab and ResetAllTab can swap its sprite
            // later.
            tabs[start] = column.AddButton(Skin.Meta, caption, show).Node.Get<Image>()!;
        }
    }
}
