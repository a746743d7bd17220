using static Norvane.Ui.ColorPalette;

namespace Norvane.Space;

// The main menu, and the steps of a new voyage with their Next and Back.
public sealed partial class MenuScene
{
    static readonly string[] StepTitles =
    [
        "",
        "Faction Selection",
        "Scenario Selection",
        "Character Selection",
        "Equipment Selection",
    ];

    public void StartMenu()
    {
        Reset();
        pausedAVoyage = false;
        (scenarioSelectState, availableScenarios, shipElement) = (0, null, null);
        // The last setup's scenario sailed with its voyage: a new setup counts its points from none chosen.
        Manager.selectedScenario = null;
        rightBarWindow.Show();
        var canContinue = VoyageSnapshot.Exists;
        buttonContinue.SetColor(canContinue ? ButtonElement.Color.Green : ButtonElement.Color.None);
        buttonContinue.SetDisabled(!canContinue);
        if (canContinue)
            continueNoteWindow.Hide();
        else
            continueNoteWindow.Show();
        ShowBackground();
        ShowTitle();
        isActive = true;
        Validate(force: true);
    }

    public void StartFactionSelect()
    {
        BeginStep(1);
        prevButton.Set("Cancel").SetColor(ButtonElement.Color.Red);
        factionSelectWindow.Validate();
        factionSelectWindow.Show();
        Validate(force: true);
    }

    public void StartScenarioSelect()
    {
        BeginStep(2);
        if (availableScenarios is null)
            ResetScenarios();
        UpdateScenario();
        scenarioDescriptionWindow.Show();
        shipNextButtonWindow.Show();
        shipPrevButtonWindow.Show();
        Validate(force: true);
    }

    public void StartCharSelect()
    {
        BeginStep(3);
        if (ShowShip() is { } scenario)
        {
            CloseRanks(scenario);
            rightCharacterSelectWindow.Attach(ConsoleFinish.Muster(scenario.selectableCharacters));
            rightCharacterSelectWindow.Validate();
            rightCharacterSelectWindow.Show();
        }
        Validate(force: true);
    }

    /// <summary>
    /// The last look before leaving: the ship with whoever was seated, whose kit can still be moved about. A voyage
    /// offers no kit of its own to pick, and the note beside the ship says so.
    /// </summary>
    public void StartEquipmentSelect()
    {
        BeginStep(4);
        nextButton.Set("Begin!").SetColor(ButtonElement.Color.Red);
        if (ShowShip() is { } scenario)
        {
            var unarmed = GraphUtils
                .FindAllChildrenType<GameCharacterItem>(scenario.ship)
                .Where(member => !MenuManager.Armed(member))
                .Select(member => member.name)
                .ToList();
            kitNote.SetRichText(
                SetupNotes.SignedOn(Recycled(scenario.ship), unarmed, overBudget: GetRemainingPoints() < 0)
            );
            kitNoteWindow.Validate();
            kitNoteWindow.Show();
        }
        Validate(force: true);
    }

    // The millilitres the ship's recycler wins back from each of the crew a turn, or none without a recycler: the crew
    // may still be seated on this step.
    static double? Recycled(GameItem ship) =>
        GraphUtils.FindAllChildrenType<GameItem>(ship).Find(ShipHelper.IsWaterRecycler) is { } recycler
            ? ShipHelper.RecycledPerHead(recycler)
            : null;

    Scenario? ShowShip()
    {
        foreach (var handler in ShipScene.Handlers)
            handler.Enable();
        if (Manager.selectedScenario is not { } scenario)
            return null;
        stealShipElement.StealItem(scenario.ship);
        shipWindow.SetTitle(scenario.ship.GetDisplayName());
        foreach (var inventory in GraphUtils.FindAllChildrenType<GameInventory>(scenario.ship))
            inventory.Validate();
        shipWindow.Validate();
        shipWindow.Show();
        return scenario;
    }

    void BeginStep(int step)
    {
        Reset();
        selectState = step;
        UpdateTopBarText();
        nextButtonWindow.Show();
        prevButtonWindow.Show();
        topBarWindow.Show();
        ShowBackground();
        isActive = true;
    }

    void Next()
    {
        switch (selectState)
        {
            case 1:
                StartScenarioSelect();
                break;
            case 2:
                StartCharSelect();
                break;
            case 3:
                StartEquipmentSelect();
                break;
            case 4:
                OverlayHandler.current.ShowConfirmation(
                    "Confirmation",
                    new RichTextBuilder().AddLine("Are you sure you want to start the game?").Build(),
                    yesAction: BeginVoyage
                );
                break;
            default:
                StartMenu();
                break;
        }
    }

    void Back()
    {
        switch (selectState)
        {
            case 2:
                StartFactionSelect();
                break;
            case 3:
                StartScenarioSelect();
                break;
            case 4:
                StartCharSelect();
                break;
            default:
                OverlayHandler.current.ShowConfirmation(
                    "Confirmation",
                    new RichTextBuilder()
                        .AddLine("Are you sure you want to cancel and go back to the main menu?")
                        .Build(),
                    yesAction: StartMenu
                );
                break;
        }
    }

    static void BeginVoyage()
    {
        AudioHelper.ShuttleJump();
        OverlayHandler.current.FadeBlock(fadeMiddleAction: () => Root.NewGame());
    }

    /// <summary>
    /// Shown by Escape over a voyage under way, and left since for nothing else: a second Escape picks it up again,
    /// as "Continue" does.
    /// </summary>
    public bool pausedAVoyage;

    /// <summary>Escape on the menu: a voyage it paused goes on. False where the menu has nothing to go back to.</summary>
    public bool ResumeOnEscape()
    {
        if (!isActive || selectState != 0 || !pausedAVoyage || buttonContinue.isDisabled)
            return false;
        Continue();
        return true;
    }

    static void Continue()
    {
        if (VoyageSnapshot.Exists)
            OverlayHandler.current.FadeBlock(fadeMiddleAction: () => Root.ContinueGame());
    }

    public void ResetScenarios()
    {
        shipElement?.handler.SetParentTempRoot();
        scenarioSelectState = 0;
        Manager.selectedScenario = null;
        availableScenarios = Manager.GetAvailableFactionScenarios();
    }

    public void UpdateScenario()
    {
        shipElement?.handler.SetParentTempRoot();
        if (availableScenarios is not { Count: > 0 } scenarios)
            return;
        var scenario = Manager.selectedScenario = scenarios[scenarioSelectState];
        shipElement = scenario.ship as GameItemElement;
        shipElement?.parentInventory?.Expel(shipElement);
        shipElement?.handler.SetParentWindowRoot();
        scenarioDescription.SetRichText(scenario.richTextDescription).SetScroll(0);
        UpdateTopBarText();
        Validate(force: true);
    }

    public void UpdateTopBarText()
    {
        stepHeading.SetText(selectState is >= 1 and <= 4 ? StepTitles[selectState] : "", color: White);
        var builder = new RichTextBuilder();
        var points = GetRemainingPoints();
        builder.Add("Points: ");
        builder.AddLine(
            points.ToString(System.Globalization.CultureInfo.InvariantCulture),
            color: points < 0 ? LightRed : LightGreen
        );
        // The budget is a guide and not a gate, and the player should hear so before wondering why "Begin!" works;
        // "which costs nothing" alone left a player wondering what the points were for at all.
        if (points < 0)
            builder.AddLine(OverBudget(points), color: LightOrange);
        // Nothing stops a ship leaving with nobody aboard, and a player did so without a word from the setup.
        if (selectState is 3 or 4 && Manager.selectedScenario is { } scenario && !Crewed(scenario.ship))
            builder.AddLine(NoCrew, color: LightOrange);
        topBarText.SetRichText(builder.Build());
        PriceThePool();
    }

    public const string NoCrew = "No crew aboard: drag someone to a seat, or the ship leaves empty.";

    static bool Crewed(GameItem ship) => GraphUtils.FindAllChildrenType<GameCharacterItem>(ship).Count > 0;

    static string OverBudget(long points) =>
        $"Over budget by {(-points).ToString(System.Globalization.CultureInfo.InvariantCulture)}: the points are only a guide, not a limit.";

    void ShowBackground()
    {
        spaceBackground.handler.rectangle.SetAsFirstSibling();
        spaceBackground.Show();
    }
}
