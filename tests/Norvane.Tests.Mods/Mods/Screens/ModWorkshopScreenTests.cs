/*
 * Checks how the mod screen handles Workshop items: giving one up, local copies that stand in for
 * one, the browser links and the notes on downloads and restarts. Most tests set up the fake
 * platform first, call Open with a list of mods, then click through the screen by element name. A
 * request to unsubscribe waits in platform.Unsubscribes until the test calls Answer on it, so the
 * moments before and after the reply can be told apart. One test goes through a full launch
 * instead, since it needs a loaded mod whose own code can press the button.
 */
namespace Norvane.Tests.Mods;

public sealed class ModWorkshopScreenTests : ModScreenFixture
{
    [Fact]
    public void Unsubscribing_a_workshop_mod_takes_it_off_the_list_once_the_platform_agrees()
    {
        Open([Mod("vents", workshopId: 31), Mod("rats")], "vents");
        Assert.Equal([31UL], platform.Queries.Single().Items);
        // No row has been clicked yet, so the button is off although an item with a Workshop id is
        // listed.
        Assert.False(Element("unsubscribe").button!.Interactable);

        game.Click("mod_vents");
        game.Click("button_unsubscribe");
        game.AssertSees("Unsubscribe from \"Vents\"? The Workshop will remove its files.");
        game.Click("Yes");
        // The result code says OK while the IO flag is set: the flag has to win, and the row must
        // stay.
        platform.Unsubscribes[0].Answer(new PlatformAnswer(IoFailure: true, PlatformAnswer.OK));
        game.AssertLogged("[ModWorkshop] Unsubscribe of 31 failed: IO failure");
        Assert.NotNull(Screen.FindRow("vents"));

        // The failed try leaves the row selected, so the button works again without another click
        // on the row. This second request lands at index 1.
        game.Click("button_unsubscribe");
        game.Click("Yes");
        platform.Unsubscribes[1].Answer(PlatformAnswer.Fine);
        game.Step();

        Assert.Null(Screen.FindRow("vents"));
        Assert.Null(Screen.selectedModID);
        Assert.DoesNotContain(ModLoader.Mods, mod => mod.Manifest.ID == "vents");
        Assert.False(ModLoader.IsModEnabled("vents"));
        Assert.Equal(["rats"], Screen.inactiveModLayoutObject!.Children.Select(row => row.Get<ModElement>()!.ModID));
    }

    /// <summary>
    /// Goes through the same button and the same Yes as a player, but by calling their methods. The
    /// names sit in a string compiled only when the test runs, so renaming one of those members
    /// breaks this test at run time, not at build.
    /// </summary>
    const string Giver = """
        public static class Giver
        {
            public static void Press()
            {
                Norvane.Engine.Objects.Stage.Find("button_unsubscribe", true).Get<Norvane.Engine.Controls.Button>().Click();
                Norvane.Menu.MainMenuUIController.Instance.confirmPanelUIManager.OnYesClick();
            }
        }
        """;

    // Unsubscribing takes the item's files away: a mod's code pressing the button and its question gives nothing up.
    [Fact]
    public void A_workshop_item_given_up_from_a_mods_code_stays_and_the_players_click_still_gives_it_up()
    {
        ModCompiler.WriteMod(ModsFolder, "giver", Giver, name: "Giver");
        game.OpenMenu();
        EnableAsApproved("giver");
        Relaunch();
        platform.Connect();
        // The refusal asserted further down contains these words, so they are allowed before the
        // launch.
        game.Allow("not done");
        game.Launch();
        game.Step();
        Assert.True(Found("giver").IsEnabled);
        ModLoader.AddRecords([Mod("vents", workshopId: 31)]);
        game.Click("ButtonMod");
        game.Click("mod_vents");

        Found("giver").Assembly!.GetTypes().Single(type => type.Name == "Giver").GetMethod("Press")!.Invoke(null, null);
        game.Step();
        game.AssertLogged("Unsubscribing from 'vents': not done, it did not come from a click");
        // An empty list shows that the request was stopped before it reached the platform, not
        // merely left unanswered.
        Assert.Empty(platform.Unsubscribes);

        game.Click("button_unsubscribe");
        game.Click("Yes");
        // Exactly one request: the mod's attempt left nothing behind that the player's click could
        // set off as well.
        Assert.Equal([31UL], platform.Unsubscribes.Select(each => each.Item));
    }

    [Fact]
    public void A_local_copy_leads_to_the_item_it_stands_in_for_and_gives_up_only_that_item()
    {
        Open([Mod("vents", shadows: 31)]);
        game.Click("mod_vents");
        game.AssertSees("This local copy stands in for the Workshop item of the same mod.");

        game.Click(Element("workshop_page").Rect!);
        // The id in the link is the 31 given as shadows, as the local copy was made without a
        // workshopId.
        Assert.Equal(["https://community.example/sharedfiles/filedetails/?id=31"], game.Host.OpenedLinks);

        game.Click("button_unsubscribe");
        game.AssertSees("Unsubscribe from the Workshop item that \"Vents\" stands in for? Your local copy stays.");
        game.Click("Yes");
        platform.Unsubscribes.Single().Answer(PlatformAnswer.Fine);

        Assert.Equal(31UL, platform.Unsubscribes[0].Item);
        // The row outlives the unsubscribe and only its link to the item is cleared to 0, which is
        // why the page link and the override note go away below.
        Assert.Equal(0UL, Screen.FindRow("vents")!.mod.ShadowedWorkshopId);
        Assert.False(Element("workshop_page").Rect!.ActiveSelf);
        Assert.False(Element("detail_override").Rect!.ActiveSelf);
    }

    [Fact]
    public void Without_the_platform_there_is_nothing_to_unsubscribe_and_the_hub_opens_in_the_browser()
    {
        platform.IsAvailable = false;
        Open([Mod("vents", shadows: 31)]);
        game.Click("mod_vents");
        Assert.False(Element("unsubscribe").button!.Interactable);

        game.Click("button_workshop");
        Assert.Equal(["https://community.example/app/4242/workshop/"], game.Host.OpenedLinks);
    }

    [Fact]
    public void The_downloads_note_counts_the_items_still_coming()
    {
        // Both items are subscribed before the installed ones are read and before the screen
        // opens, so the note starts at 2. It then drops to 1, with the singular word, and hides at
        // 0.
        platform.Subscribed.AddRange([5, 6]);
        ModWorkshop.GetInstalledItems();
        ModWorkshop.EnsureCallbacks();
        Open([]);
        game.AssertSees("Downloading 2 Workshop items...");

        platform.FinishDownload(FakeWorkshop.App, 5);
        game.AssertSees("Downloading 1 Workshop item...");
        platform.FinishDownload(FakeWorkshop.App, 6);
        Assert.False(Element("downloads_note").Rect!.ActiveSelf);

        // A finished download only clears the count; the restart note is checked once the item is
        // installed.
        platform.Install(FakeWorkshop.App, 6);
        Assert.True(Element("restart_note").Rect!.ActiveSelf);
        game.AssertLogged("is subscribed but not installed yet");
    }
}
