/*
 * Stages pictures of the developer panel and the tools reached from it. Each method goes through
 * OpenPanel, which starts a developer run, opens the panel and, if given a caption, clicks that
 * button.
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
        // Marks the second identifier shown as a favorite, so at least two must be listed.
        CustomUIItemSpawner.ToggleFavorite(CustomUIItemSpawner.BuildShownIdentifiers()[1]);
        game.Wait(1);
    }

    [Shot("dev-client-viewer")]
    public static void ClientViewer(GameSession game) => OpenPanel(game, then: "Open Customer Viewer");

    private static void OpenPanel(GameSession game, string? then = null)
    {
        game.StartDeveloperRun(DevTools.DevTools.MARKER_FILE_FULL);
        // A new run fades in from black.
        game.Wait(3);
        CustomUIDebugPanel.Open();
        // The new panel is given two steps before anything on it is clicked.
        game.Step(2);
        if (then is not null)
            game.Click(then);
    }
}
