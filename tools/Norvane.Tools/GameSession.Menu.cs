namespace Norvane.Tools;

public partial class GameSession
{
    /// <summary>Starts the game on its title screen, with the welcome put away.</summary>
    /// <param name="firstRun">If not, a run has been begun before, so perks are open and nothing is asked twice.</param>
    public void OpenMenu(bool firstRun = false)
    {
        if (!firstRun)
            SaveFiles.IndexSave(SaveFiles.RunCountKey, 1);
        Launch();
        Step();
        Click("Come In");
    }

    public void ChooseScenario(string id)
    {
        Click("New Run");
        Click($"slot_{id}");
        Click("Continue");
    }

    /// <summary>Clicks a perk among those on offer, on whichever page it is.</summary>
    public void PickPerk(string id)
    {
        if (!CanClick($"available/perk_{id}"))
            Click(Stage.Find<NewGamePerksFrame>()!.pager.Page == 0 ? "perks_next" : "perks_prev");
        Click($"available/perk_{id}");
    }

    /// <summary>Leaves the store through its escape menu, with the morning report put away, for the title's load screen.</summary>
    public void QuitToLoadScreen()
    {
        Press(Key.Escape);
        Press(Key.Escape);
        Click("Main Menu");
        WaitUntil(() => Stage.SceneName == NorvaneGame.MenuScene);
        if (CanClick("Come In"))
            Click("Come In");
        Click("Load Game");
    }
}
