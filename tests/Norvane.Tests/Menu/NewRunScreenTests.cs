/*
 * Plays through the menu by mouse and keys, from choosing a scenario over perks and difficulty to
 * the opened store. Each test starts without a scene and opens the menu itself, as a first run
 * when the extra questions for newcomers matter. Pages must be passed in order: scenario, perks,
 * then difficulty, with Escape going one page back. What was chosen is then checked on the store
 * of the started run.
 */
namespace Norvane.Tests.Menu;

public sealed class NewRunScreenTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("apprentice", "normal", 550, 0, false)]
    [InlineData("water_merchant", "cozy", 400, 0, false)]
    [InlineData("fence", "hard", 450, 50, true)]
    [InlineData("rock_bottom", "challenge", 0, 0, true)]
    [InlineData("hydroponic_farmer", "normal", 450, 40, false)]
    [InlineData("gunsmith", "cozy", 150, 50, true)]
    [InlineData("chemist", "hard", 300, 0, true)]
    [InlineData("rancher", "challenge", 600, 0, false)]
    [InlineData("aquafarmer", "normal", 150, 40, false)]
    public void From_the_first_launch_the_mouse_reaches_day_one(
        string scenario,
        string difficulty,
        int cash,
        int extraRent,
        bool skipsIntro
    )
    {
        game.OpenMenu(firstRun: true);
        game.ChooseScenario(scenario);
        // On a first run every scenario but the apprentice asks for confirmation.
        if (scenario != "apprentice")
            game.Click("Yes");
        game.PickPerk("saving");
        game.Click("Continue");
        // The challenge plate is on the next page of difficulties and cannot be clicked before
        // turning to it.
        if (difficulty == "challenge")
            game.Click("difficulties_next");
        game.Click($"plate_{difficulty}");
        OpenTheStore();

        Assert.Equal((1, scenario, difficulty), (game.Day, game.Store.startScenarioId, game.Store.difficultyId));
        Assert.Equal((cash, skipsIntro), (game.Cash, game.Store.skipIntro));
        // No perk reaches the store here although saving was picked, unlike in the test of
        // opposite perks, where both picks arrive.
        Assert.Empty(game.Store.startingPerks);
        // The rent is read before StartRun replaces the store. The second run differs by taking
        // only the difficulty, so the subtraction leaves the scenario's own share.
        var rent = game.Store.rentValue;
        game.StartRun(choices => choices.difficultyId = difficulty);
        Assert.Equal(extraRent, rent - game.Store.rentValue);
    }

    [Fact]
    public void Every_perk_can_be_picked_and_put_back()
    {
        game.OpenMenu();
        game.ChooseScenario("apprentice");
        foreach (var perk in StartingPerkList.AllPerkDefinitions())
        {
            game.PickPerk(perk.id);
            Assert.Equal(perk.id, Assert.Single(NewGamePerksUI.SelectedPerks).id);
            // Clicking a perk in the selected list puts it back, so each round starts with none
            // chosen.
            game.Click($"selected/perk_{perk.id}");
        }

        Assert.Empty(NewGamePerksUI.SelectedPerks);
    }

    /// <summary>
    /// Exactly 0 points left is still allowed, -1 is not. Slots are a separate limit: five perks
    /// exceed 4, but adding colorful_character raises the limit to 7, so six fit.
    /// </summary>
    [Theory]
    [InlineData("convict alert diplomatic", "Points left: 0", true)]
    [InlineData("convict alert diplomatic saving", "Points left: -1", false)]
    [InlineData("convict bad_lease unlucky illiterate hoarder", "Perks taken: 5/4", false)]
    [InlineData("convict bad_lease unlucky illiterate hoarder colorful_character", "Perks taken: 6/7", true)]
    public void Only_a_choice_within_its_points_and_slots_goes_on(string perks, string counter, bool goesOn)
    {
        game.OpenMenu();
        game.ChooseScenario("apprentice");
        Array.ForEach(perks.Split(' '), game.PickPerk);
        game.AssertSees(counter);
        Assert.Equal(goesOn, game.CanClick("Continue"));
    }

    [Fact]
    public void A_perk_locks_its_opposite_and_the_rest_reach_the_run()
    {
        game.OpenMenu();
        game.ChooseScenario("apprentice");
        // Picking saving a second time neither removes nor doubles it, and model_citizen is
        // ignored because convict locks it.
        Array.ForEach(["convict", "saving", "saving", "model_citizen"], game.PickPerk);
        game.AssertSees("Locked by perk: Convict");

        game.Click("Continue");
        game.Click("Endless mode");
        OpenTheStore();
        Assert.Equal(["convict", "saving"], game.Store.startingPerks.Select(perk => perk.id));
        Assert.Equal((700, true), (game.Cash, game.Store.endlessMode));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skip_forced_by_one_scenario_does_not_follow_to_the_next_but_a_chosen_one_does(bool chosen)
    {
        game.OpenMenu();
        game.ChooseScenario("apprentice");
        game.Click("Continue");
        if (chosen)
            game.Click("Skip introduction");

        // Fence forces the skip, and returning to the apprentice must drop it again unless the
        // player had ticked it before. Two Escapes lead back to the scenarios and two Continues
        // return to the last page.
        foreach (var scenario in (string[])["fence", "apprentice"])
        {
            game.Press(Key.Escape);
            game.Press(Key.Escape);
            game.Click($"slot_{scenario}");
            game.Click("Continue");
            game.Click("Continue");
        }

        OpenTheStore();
        Assert.Equal(chosen, game.Store.skipIntro);
    }

    [Fact]
    public void A_newcomer_who_thinks_better_of_a_hard_start_or_a_skip_is_put_back()
    {
        game.OpenMenu(firstRun: true);
        game.ChooseScenario("gunsmith");
        game.Click("No");
        // Answering No stays on the scenario page with the choice still marked, so another one can
        // be clicked at once.
        Assert.Equal("gunsmith", NewGameSpecializationUI.Selected?.id);

        game.Click("slot_apprentice");
        game.Click("Continue");
        game.Click("Continue");
        game.Click("Skip introduction");
        // Declining has to take the tick back as well, or the store would open without its
        // introduction.
        game.Click("No");
        OpenTheStore();
        Assert.False(game.Store.skipIntro);
    }

    [Fact]
    public void An_unfinished_trade_can_be_read_about_but_not_started()
    {
        game.OpenMenu();
        game.Click("New Run");
        game.Click("scenarios_next");
        game.Click("slot_organ_trader");
        game.AssertSees("Organ Dealer");

        // The description can be read, but the way forward stays shut; Escape still leads back to
        // the main menu.
        Assert.False(game.CanClick("Continue"));
        game.Press(Key.Escape);
        Assert.True(game.CanClick("New Run"));
    }

    [Fact]
    public void The_welcome_records_consent_and_does_not_come_back()
    {
        game.Launch();
        game.Step();
        game.AssertSees("VERSION 100-Rev3");
        game.Click("Share anonymous statistics about my runs");
        game.Click("Come In");
        Assert.True(NorvaneOption.Instance.consentAnalytics);

        // The menu is loaded afresh, and Credits can be clicked straight away only if the welcome
        // does not cover it again.
        Stage.Load(NorvaneGame.MenuScene);
        game.Step(3);
        game.Click("Credits");
        game.AssertSees("SIL Open Font License");
        game.Press(Key.Escape);
        game.Click("Options");
        Assert.True(GameOptionUIManager.Instance.IsOpen);
    }

    [Fact]
    public void The_older_perk_screen_keeps_the_same_rules()
    {
        game.OpenMenu();
        PerkUIController.Instance.OpenUI();
        // The same picks as on the newer screen: model_citizen is refused after convict, and the
        // other four cost one point too many.
        foreach (var perk in (string[])["convict", "model_citizen", "alert", "diplomatic", "saving"])
        {
            game.Step();
            game.Click($"Older perks/{perk}");
        }

        game.AssertSees("Points used: 4/3");
        Assert.False(game.CanClick("Open the Store"));
        // Clicking a chosen perk again takes it off here, which brings the total back within the
        // limit.
        game.Click("Older perks/alert");
        OpenTheStore();
        Assert.Equal(["convict", "diplomatic", "saving"], game.Store.startingPerks.Select(perk => perk.id));
    }

    private void OpenTheStore()
    {
        game.Click("Open the Store");
        // The store loads over several frames, so its state may be read only once the entry exists
        // and two more steps have run.
        game.WaitUntil(() => NorvaneEntry.Exists);
        game.Step(2);
    }
}
