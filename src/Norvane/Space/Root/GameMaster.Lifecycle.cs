namespace Norvane.Space;

// Starting, continuing and leaving a voyage. Every way in goes through the transit, which takes the snapshot.
public sealed partial class GameMaster
{
    public void NewGame()
    {
        CloseAllScenes();
        // A voyage before this one in the same process may have met the same encounters and the same welcome:
        // they have to be fresh, or the second voyage finds every point empty.
        ForgetEarlierVoyage();
        shipManager.StartShip(menuManager.selectedScenario!.ship);
        shipManager.StartTransit(0, NavigationHelper.tutorialSpace);
        worldTags = new TagSystem();
        turnManager.NextTurn();
    }

    public void ContinueGame()
    {
        if (!VoyageSnapshot.Exists)
            return;

        CloseAllScenes();
        VoyageSnapshot.PutBackWhereabouts(this);
        VoyageSnapshot.Restore();
        if (shipManager.ship is not { } ship)
            return;
        shipManager.StartShip(ship);
        shipManager.StartTransit(shipManager.transitETA, shipManager.nextPOI ?? NavigationHelper.tutorialSpace);
        raidManager.TakeBackTheCrew(ship);
        VoyageEscape.TellWhatHappened();
    }

    public void QuitToMenu()
    {
        CloseAllScenes();
        menuManager.StartMenu();
    }

    public void QuitToDesktop() => App.Quit();

    public void CloseAllScenes()
    {
        // Whoever is ashore is brought aboard, or the voyage ends: either way the goods go with the ship.
        OverlayHandler.current.HideBarter(aboard: true);
        isVoyageOver = false;
        raidScene.Reset();
        raidScene.RestoreCharacterInventory();
        shipScene.Reset();
        menuScene.Reset();
        OverlayHandler.current.ClearLog();
    }

    void ForgetEarlierVoyage()
    {
        NavigationHelper.ForgetTriggeredEvents();
        VoyageEscape.Forget();
        VoyageSnapshot.ForgetWhereabouts();
        worldTags = new TagSystem();
        turnManager.ResetTurns();
    }
}
