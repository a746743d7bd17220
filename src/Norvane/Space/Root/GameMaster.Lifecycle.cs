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
        var ship = menuManager.selectedScenario!.ship;
        // The ship's first-aid box carries bandages too, and they tell what the crew's do.
        ProficiencyHint.ExplainAll(ship);
        shipManager.StartShip(ship);
        shipManager.StartTransit(0, NavigationHelper.tutorialSpace);
        worldTags = new TagSystem();
        turnManager.NextTurn();
    }

    public void ContinueGame()
    {
        if (!VoyageSnapshot.Exists)
            return;

        var happening = EventLeftOpen();
        // Setting out again makes a fresh scan of the place; the one made there before the trip to the menu stands.
        // A scene left for the title screen hands its scan on with the course.
        var (scan, scannedAt) = (shipManager.isTransit ? null : OverlayHandler.current.ScanMade, shipManager.nextPOI);
        CloseAllScenes();
        OverlayHandler.current.ClearLog(afterAVoyage: true);
        var handedOn = shipManager.ship is null ? VoyageSnapshot.ScanLeftBehind() : null;
        happening ??= VoyageSnapshot.PutBackWhereabouts(this);
        if (handedOn is not null)
            (scan, scannedAt) = (handedOn, shipManager.nextPOI);
        VoyageSnapshot.Restore();
        if (shipManager.ship is not { } ship)
            return;
        shipManager.StartShip(ship);
        shipManager.StartTransit(shipManager.transitETA, shipManager.nextPOI ?? NavigationHelper.tutorialSpace);
        if (scan is not null && !shipManager.isTransit && shipManager.nextPOI == scannedAt)
            OverlayHandler.current.PutBackScan(scan);
        if (happening is not null && !shipManager.isTransit)
            shipManager.SetEvent(happening);
        raidManager.TakeBackTheCrew(ship);
        VoyageEscape.TellWhatHappened();
    }

    /// <summary>
    /// The event of the point the ship orbits when the player left for the menu, taken aside unended. The departure
    /// that continuing makes would end it, and its shop, its questions and the choices not yet made would be gone
    /// from the Event button; continuing resumes where the voyage stood, so it is put back once the ship is there.
    /// A voyage that ended goes back to its last stop instead, with nothing of what came after. A scene left for the
    /// title screen hands it to the next one with the clock and the course.
    /// </summary>
    internal EventData? EventLeftOpen()
    {
        if (isVoyageOver || shipManager is not { isTransit: false, currentEvent: { } happening })
            return null;
        if (!happening.IsRunning())
            return null;
        shipManager.currentEvent = null;
        return happening;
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
        // The event, the scan and a right-click menu are no scene's, and stood drawn over the voyage's menu.
        OverlayHandler.current.HideEvent();
        OverlayHandler.current.HideNav();
        ItemContextHandler.current?.Cancel();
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
        StationLooks.Forget();
        worldTags = new TagSystem();
        turnManager.ResetTurns();
    }
}
