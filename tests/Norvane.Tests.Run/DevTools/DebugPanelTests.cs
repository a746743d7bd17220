/*
 * Tests the F9 debug panel and the windows reached from it: the customer viewer and the item
 * spawner. A marker name given to StartDeveloperRun decides whether the small or the full set of
 * buttons exists, and OpenPanel does that start and the first F9 for most tests. Panels keep their
 * state in static objects such as MAIN_PANEL and PANELS, which the tests read directly beside what
 * the screen shows. F9 works as a toggle that hides the window, while Escape closes it for good.
 */
using static Norvane.DevTools.CustomUIDebugPanel;

namespace Norvane.Tests.DevTools;

public class DebugPanelTests
{
    [Fact]
    public void Without_a_marker_there_is_no_panel_and_no_console()
    {
        using var game = TestGame.OpenStore();

        game.Press(Key.F9);

        Assert.Null(MAIN_PANEL.Window);
        Assert.False(DevConsole.Exists);
        game.AssertLogged("Developer tools disabled");
    }

    /// <summary>
    /// The four counts follow the order of PANELS. The plain marker leaves the last two panels
    /// empty and the first with three buttons fewer.
    /// </summary>
    [Theory]
    [InlineData("dev.txt", new[] { 28, 7, 0, 0 })]
    [InlineData("1dev.txt", new[] { 31, 7, 32, 26 })]
    public void The_marker_decides_which_buttons_there_are(string marker, int[] buttons)
    {
        using var game = OpenPanel(marker);

        // Every panel is opened before the counts are read, even those expected to be empty.
        foreach (var panel in PANELS)
            Open(panel);

        Assert.Equal(buttons, PANELS.Select(panel => panel.buttons.Count));
        Assert.True(DevConsole.Exists);
    }

    [Fact]
    public void Every_button_can_be_used_in_a_running_store()
    {
        using var game = OpenPanel("1dev.txt");
        game.Allow("luxury_supply_crate");
        game.Allow("No legacy debug panel");
        game.OpenShutter();
        foreach (var panel in PANELS)
            Open(panel);

        var entries = PANELS.SelectMany(panel => panel.buttons).Select(pair => pair.Entry);
        // False sorts before true, so the entries named "Ending" run last, after everything that
        // needs a run still going. The sort is stable and keeps the others in their order.
        foreach (var entry in entries.OrderBy(entry => entry.name.StartsWith("Ending")).ToList())
        {
            // Each kit on its own would fit; all of them together fill the store.
            DebugPanel.ClearMainInv();
            CustomUIDebugPanel.Run(entry);
            game.Step();
        }

        Assert.Empty(game.TakeComplaints());
    }

    [Fact]
    public void The_search_lights_up_what_has_all_its_words_and_outlives_the_window()
    {
        using var game = OpenPanel();
        game.Click("search buttons...");
        // The words match in any order and case. The window is closed and opened anew below, so
        // the five matches must come from a search text kept outside it.
        game.Type("KIT spawn");
        MAIN_PANEL.Window!.Close();

        game.Press(Key.F9);

        game.AssertSees("5 matches");
        Assert.Equal(5, MAIN_PANEL.buttons.Count(pair => pair.Button.image!.Color == HIGHLIGHT_COLOR));
    }

    [Fact]
    public void A_mods_button_comes_and_goes_in_place_and_may_throw()
    {
        using var game = OpenPanel();
        var place = new Vector2(120, -40);
        MAIN_PANEL.Window!.SetPosition(place);
        // This second F9 hides the window but keeps it, so Add has to work on a hidden window
        // without showing or moving it.
        game.Press(Key.F9);

        // An unknown category is only logged: the button is still added, as the click on it below
        // shows.
        Add("store", "Explode", () => throw new InvalidOperationException("boom"), source: "fireworks");
        game.AssertLogged("unknown category 'store'");
        Assert.Equal((false, place), (MAIN_PANEL.Window.IsVisible, MAIN_PANEL.Window.Rect!.AnchoredPosition));

        game.Press(Key.F9);
        game.Click("Explode");
        game.AssertLogged("Debug function 'Explode' threw");

        // An empty source removes nothing, rather than matching everything. It is tried first,
        // while the button from "fireworks" is still there to be lost.
        Assert.Equal((0, 1), (Remove(""), Remove("fireworks")));
        game.Step();
        Assert.False(game.Sees("Explode"));
    }

    [Fact]
    public void A_mod_adds_and_removes_its_buttons_through_the_mod_api()
    {
        using var game = OpenPanel();

        Norvane.Mods.ModHelper.AddDebugFunction("fireworks", "Spawn", "Launch", () => { }, tall: true);
        game.Step();
        Assert.True(game.Sees("Launch"));

        // The return value is the number of buttons removed for that source.
        Assert.Equal(1, Norvane.Mods.ModHelper.RemoveDebugFunctions("fireworks"));
        game.Step();
        Assert.False(game.Sees("Launch"));
    }

    [Fact]
    public void Escape_closes_the_panel_and_nothing_else()
    {
        using var game = OpenPanel();

        game.Press(Key.Escape);

        // The window is gone here, not just hidden as after F9, and the same key press must not
        // open the escape menu as well.
        Assert.Null(MAIN_PANEL.Window);
        Assert.False(EscapeUIManager.Instance.menuPanel.ActiveSelf);
    }

    [Fact]
    public void Buying_the_store_tops_up_the_cash_and_lets_the_run_go_on()
    {
        using var game = OpenPanel();

        game.Click("Buy Store + Deed (Keep Playing)");

        // Cash is 0 afterwards because the purchase uses up what the button tops up. The panel
        // hides itself, and one item lies on the front counter.
        Assert.Equal((0, true, false), (game.Cash, game.Store.IsPropertyPaid, MAIN_PANEL.Window!.IsVisible));
        Assert.Single(game.FrontCounter.childItems);
    }

    [Fact]
    public void The_client_viewer_puts_its_pick_at_the_head_of_the_queue()
    {
        using var game = OpenPanel();
        game.Click("Open Customer Viewer");
        // The last entry is taken and typed in capitals, so the filter has to ignore case to find
        // it.
        var wanted = CustomUIDebugWindows.GetCustomerEntries()[^1].id;

        game.Click("filter by id or name...");
        game.Type(wanted.ToUpperInvariant());
        game.Press(Key.Return);
        game.Click($"{wanted}/button");

        game.AssertSees($"Today's stack (1): {game.Store.storeClientManager.clientStack[0].identifier}");
    }

    [Fact]
    public void The_spawner_filters_after_a_pause_spawns_stacks_and_remembers_across_a_restart()
    {
        // Both games share this folder, and the first is disposed before the second opens it, so
        // favorites and recent items can only come from what was saved there.
        var folder = Directory.CreateTempSubdirectory("norvane-spawner-");
        try
        {
            using (var game = OpenPanel(dataFolder: folder.FullName))
            {
                game.Click("Open Debug Spawner");
                game.Step(2);
                game.Type("SAMPLE_OR");
                // The list still ignores the text right after typing; it narrows only after a
                // pause, which the 0.4 seconds cover.
                Assert.NotEqual([SampleGoods.Ore], CustomUIItemSpawner.BuildShownIdentifiers());
                game.Wait(0.4f);
                Assert.Equal([SampleGoods.Ore], CustomUIItemSpawner.BuildShownIdentifiers());

                game.Click("Stack x10");
                game.Click($"{SampleGoods.Ore}/image");
                game.RightClick($"{SampleGoods.Ore}/image");
                game.Press(Key.F2);
                // One stack of ten, not ten single items.
                Assert.Equal(
                    (SampleGoods.Ore, 10),
                    game.MainStock.childItems.Select(item => (item.identifier, item.unitCount)).Single()
                );
                Assert.Equal(SampleGoods.Ore, game.Host.Clipboard);
                CustomUIItemSpawner.Spawn(SampleGoods.Cheese);
            }

            using (var game = OpenPanel(dataFolder: folder.FullName))
            {
                game.Click("Open Debug Spawner");
                game.Choose("dropdown", "Recent");
                // Newest first: Cheese was spawned after Ore.
                Assert.Equal([SampleGoods.Cheese, SampleGoods.Ore], CustomUIItemSpawner.BuildShownIdentifiers());

                game.Choose("dropdown", "Favorites");
                // A right click toggles the favorite. The one in the first game added Ore, so this
                // one takes it off the list.
                game.RightClick($"{SampleGoods.Ore}/image");
                Assert.False(game.Sees(SampleGoods.Ore));
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Leaves the panel open, so a further F9 hides it. The caller must dispose the game. Pass a
    /// dataFolder to carry saved data from one game to the next.
    /// </summary>
    private static TestGame OpenPanel(string marker = "dev.txt", string? dataFolder = null)
    {
        var game = new TestGame(dataFolder: dataFolder);
        game.StartDeveloperRun(marker);
        game.Press(Key.F9);
        return game;
    }
}
