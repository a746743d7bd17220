/*
 * Opens the developer panel and the tools reached from it. Each shot goes through OpenPanel, which
 * starts a developer run, presses the panel's key and can click one more button by its label.
 * Shots that need more than that button carry on from the open panel.
 */
namespace Norvane.Tools;

public static class DevToolShots
{
    [Shot("dev-panel")]
    public static void Panel(GameSession game)
    {
        OpenPanel(game);
        game.Click("search buttons...");
        game.Type("spawn kit");
        game.Hover("Ending: Arrested (Loss)");
        game.Wait(1);
    }

    [Shot("dev-story-panel")]
    public static void StoryPanel(GameSession game) => OpenPanel(game, then: "Story Panel");

    [Shot("dev-spawner")]
    public static void Spawner(GameSession game)
    {
        OpenPanel(game, then: "Open Debug Spawner");
        // Index 1 is the second identifier shown, so the list must hold at least two; the wait
        // lets the change reach the screen.
        CustomUIItemSpawner.ToggleFavorite(CustomUIItemSpawner.BuildShownIdentifiers()[1]);
        game.Wait(1);
    }

    [Shot("dev-client-viewer")]
    public static void ClientViewer(GameSession game) => OpenPanel(game, then: "Open Customer Viewer");

    [Shot("dev-sprite-viewer")]
    public static void SpriteViewer(GameSession game) => OpenPanel(game, then: "Open Sprite Viewer");

    [Shot("dev-afterhour-events")]
    public static void AfterhourEvents(GameSession game)
    {
        OpenPanel(game);
        // The event is started before its page is opened, so the page has a running event to show.
        Days.AfterhourEvents.Start(Days.AfterhourEvents.GetAll()[0].id, 3);
        game.Click("Afterhour Events");
    }

    [Shot("dev-legacy-panel")]
    public static void LegacyPanel(GameSession game)
    {
        OpenPanel(game);
        game.Click("Legacy Panel");
        DebugPanel.Instance.OpenDebugEventPanel();
        DebugPanel.Instance.OpenDebugPricePanel();
        game.Step(2);
    }

    [Shot("dev-ownership-toggle")]
    public static void OwnershipToggle(GameSession game)
    {
        OpenPanel(game);
        // Stocked before the windows come up, so that the pointer has an item to rest on once
        // ownership display is toggled.
        var good = game.Stock("processed_cheese");
        game.Click("Legacy Panel");
        CustomUIDebugPanel.HideDebugWindows();
        game.Click("Toggle Item Ownership");
        game.MoveTo(GameSession.PictureOf(good));
        game.Step(2);
    }

    private static void OpenPanel(GameSession game, string? then = null)
    {
        game.StartDeveloperRun(DevTools.DevTools.MARKER_FILE_FULL);
        // A new run fades in from black.
        game.Wait(3);
        // Through its key, as a developer opens it: the panel's own buttons are put up by the game's code answering
        // the key, which is what tells them from a mod's.
        game.Press(Key.F9);
        game.Step(2);
        // Without a label the panel itself stays in front, for callers that go on to click several
        // things.
        if (then is not null)
            game.Click(then);
    }
}
