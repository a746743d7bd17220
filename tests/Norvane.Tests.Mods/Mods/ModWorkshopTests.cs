/*
 * Checks the Workshop side of mod loading against a fake platform held in memory. A test fills the
 * fake's subscriptions, states and folders, calls ModWorkshop or opens the menu, then plays the
 * platform's answer itself and looks at what was asked, logged or kept. A query waits in the fake
 * until the test answers it, which lets a test look at the time between request and answer.
 * ModLoader and ModWorkshop keep static state, so it is reset before the fake is connected and
 * again on disposal.
 */
namespace Norvane.Tests.Mods;

public sealed class ModWorkshopTests : IDisposable
{
    readonly TestGame game = new();
    readonly FakeWorkshop platform = new();

    public ModWorkshopTests()
    {
        ModLoader.ResetProcessState();
        platform.Connect();
    }

    public void Dispose()
    {
        ModLoader.ResetProcessState();
        game.Dispose();
    }

    [Fact]
    public void Without_the_platform_there_are_no_items_and_pages_open_in_the_browser()
    {
        // An item is subscribed all the same, so the empty list below comes from the platform
        // being away and not from there being nothing to list.
        platform.IsAvailable = false;
        platform.Subscribed.Add(7);
        // Starts as null so that a callback never called fails the check below: Assert.False takes
        // false but not null.
        bool? unsubscribed = null;

        Assert.Empty(ModWorkshop.GetInstalledItems());
        ModWorkshop.RequestDetails([7]);
        ModWorkshop.Unsubscribe(7, done => unsubscribed = done);
        ModWorkshop.OpenHub();
        ModWorkshop.OpenItemPage(7);

        Assert.Empty(platform.Queries);
        Assert.False(unsubscribed);
        Assert.Equal(
            ["https://community.example/app/4242/workshop/", "https://community.example/sharedfiles/filedetails/?id=7"],
            game.Host.OpenedLinks
        );
    }

    [Fact]
    public void Installed_items_load_as_workshop_mods_after_the_local_ones_which_win_a_shared_id()
    {
        var items = Directory.CreateTempSubdirectory("norvane-items-").FullName;
        ModCompiler.WriteMod(Path.Combine(game.Host.DataFolder, "Mods"), "rats");
        // Item 77 carries the same mod id as the local copy written above, item 78 an id of its
        // own.
        foreach (var (item, id) in new[] { (77UL, "rats"), (78UL, "vents") })
        {
            platform.Subscribed.Add(item);
            platform.States[item] = WorkshopItemState.Installed;
            platform.Folders[item] = ModCompiler.WriteMod(Path.Combine(items, item.ToString()), id);
        }

        game.OpenMenu();

        // The local "rats" has no Workshop id of its own (0) but remembers item 77 as the one it
        // hides; "vents" hides nothing.
        Assert.Equal(
            [("rats", ModSource.Local, 0UL, 77UL), ("vents", ModSource.Workshop, 78UL, 0UL)],
            ModLoader.Mods.Select(mod => (mod.Manifest.ID, mod.Source, mod.WorkshopId, mod.ShadowedWorkshopId))
        );
        // Details are asked for the hidden item too, and both go out in one query.
        Assert.Equal([77UL, 78UL], platform.Queries.Single().Items);
        game.AssertLogged("the local copy wins over the Workshop copy");
        Directory.Delete(items, recursive: true);
    }

    [Fact]
    public void Pages_open_in_the_overlay_when_it_is_on()
    {
        platform.IsOverlayEnabled = true;
        ModWorkshop.OpenItemPage(12);
        Assert.Equal(["https://community.example/sharedfiles/filedetails/?id=12"], platform.Overlay);
        Assert.Empty(game.Host.OpenedLinks);
    }

    [Fact]
    public void Installed_items_are_listed_and_the_others_sent_for_once()
    {
        var folder = Directory.CreateTempSubdirectory("norvane-item-").FullName;
        // Four cases: 1 is installed with its folder there, 2 is installed but its folder is
        // missing, 3 is on its way, 4 has no state at all.
        platform.Subscribed.AddRange([1, 2, 3, 4]);
        platform.States[1] = WorkshopItemState.Installed;
        platform.Folders[1] = folder;
        platform.States[2] = WorkshopItemState.Installed;
        platform.Folders[2] = Path.Combine(folder, "gone");
        platform.States[3] = WorkshopItemState.Downloading;

        Assert.Equal([(1UL, folder)], ModWorkshop.GetInstalledItems());

        // Item 3 is already downloading, so it is not sent for again, yet it counts as pending
        // beside 2 and 4.
        Assert.Equal([2UL, 4UL], platform.Downloads);
        Assert.Equal(3, ModWorkshop.PendingDownloads);
        game.AssertLogged("[ModWorkshop] Item 3 is subscribed but not installed yet; downloading.");
        Directory.Delete(folder);
    }

    [Fact]
    public void Only_this_games_notifications_count()
    {
        platform.Subscribed.Add(5);
        // Item 5 has no state, so listing the items sends for it and leaves one download pending.
        ModWorkshop.GetInstalledItems();
        ModWorkshop.EnsureCallbacks();
        // The second call must not hook the callbacks again, or item 5 could be noted twice in the
        // list of installed items.
        ModWorkshop.EnsureCallbacks();
        var (installed, changes) = (new List<ulong>(), 0);
        ModWorkshop.OnItemInstalled += installed.Add;
        ModWorkshop.OnDownloadsChanged += () => changes++;

        // The right item under another app's number: no event, no restart asked for, and the
        // download stays pending.
        platform.Install(FakeWorkshop.App + 1, 5);
        platform.FinishDownload(FakeWorkshop.App + 1, 5);
        Assert.False(ModLoader.RestartRequired);
        Assert.Equal((0, 1), (changes, ModWorkshop.PendingDownloads));

        // The right app, but item 6 was not being waited for, so nothing has changed.
        platform.FinishDownload(FakeWorkshop.App, 6);
        Assert.Equal(0, changes);

        // A failed download ends the wait as well. With the install after it, the pending count
        // goes from 1 to 0 and one change is raised, not one for each notification.
        platform.FinishDownload(FakeWorkshop.App, 5, "Timeout");
        platform.Install(FakeWorkshop.App, 5);
        Assert.Equal((1, 0), (changes, ModWorkshop.PendingDownloads));
        Assert.Equal([5UL], installed);
        Assert.True(ModLoader.RestartRequired);
        game.AssertLogged("[ModWorkshop] Download of item 5 failed: Timeout");
    }

    [Fact]
    public void Details_go_out_in_batches_of_fifty_one_after_another()
    {
        var updates = 0;
        ModWorkshop.OnDetailsUpdated += () => updates++;

        ModWorkshop.RequestDetails(Enumerable.Range(1, 120).Select(id => (ulong)id));

        var sizes = new List<int>();
        while (platform.Queries.Count > 0)
        {
            // One query at a time: the next batch goes out only once the one before is answered,
            // so 120 items come as 50, 50 and 20.
            Assert.Single(platform.Queries);
            sizes.Add(platform.Queries[0].Items.Count);
            platform.AnswerQuery();
        }
        Assert.Equal([50, 50, 20], sizes);
        Assert.Equal(3, updates);
        Assert.Equal(3, platform.Released.Count);
        Assert.True(ModWorkshop.HasDetails(120));
    }

    [Fact]
    public void An_item_is_asked_for_again_only_after_its_batch_failed()
    {
        // 0 is no item and is dropped. The second call adds no query, as both its items are still
        // in flight.
        ModWorkshop.RequestDetails([0, 1, 2]);
        ModWorkshop.RequestDetails([2, 1]);
        Assert.Equal([1UL, 2UL], platform.Queries.Single().Items);
        Assert.True(ModWorkshop.IsDetailsPending(2));

        // An IO failure fails the batch even though the result beside it reads OK.
        platform.AnswerQuery(new PlatformAnswer(IoFailure: true, PlatformAnswer.OK));
        game.AssertLogged("[ModWorkshop] Item details query failed: IO failure");
        // After a failure the item is neither pending nor known, which is what lets the next
        // request go out.
        Assert.False(ModWorkshop.IsDetailsPending(2) || ModWorkshop.HasDetails(2));

        ModWorkshop.RequestDetails([2]);
        platform.AnswerQuery();
        ModWorkshop.RequestDetails([2]);
        Assert.Empty(platform.Queries);
        Assert.True(ModWorkshop.HasDetails(2));
    }

    [Fact]
    public void Details_bring_previews_and_owners_that_outlast_the_process()
    {
        platform.Details[10] = (Owner: 900, Preview: "https://cdn.example/10.png");
        // Owner 0 and an empty preview count as none: no address is given for item 11 and no entry
        // is stored for it.
        platform.Details[11] = (Owner: 0, Preview: "");
        ModWorkshop.RequestDetails([10, 11]);
        platform.AnswerQuery();

        Assert.True(ModWorkshop.TryGetPreviewUrl(10, out var url));
        Assert.Equal("https://cdn.example/10.png", url);
        Assert.False(ModWorkshop.TryGetPreviewUrl(11, out _));
        Assert.Equal("""{"entries":["10|900"]}""", SettingsFile.Read(ModWorkshop.OWNERS_KEY, ""));

        // Drops what is held in memory, so the owner below has to come from the stored
        // "item|owner" entry.
        ModLoader.ResetProcessState();
        Assert.True(ModWorkshop.TryGetOwner(10, out var owner));
        Assert.Equal(900UL, owner);
    }

    [Fact]
    public void A_stored_owner_that_does_not_read_as_two_numbers_is_skipped_and_a_later_one_wins()
    {
        // "1|101" replaces "1|100". The others are skipped: "x" is no number, "3|4|5" has three
        // parts, -4 is below zero and the last is empty.
        SettingsFile.Write(ModWorkshop.OWNERS_KEY, """{"entries":["1|100","2|x","3|4|5","-4|6","1|101",""]}""");

        Assert.True(ModWorkshop.TryGetOwner(1, out var owner));
        Assert.Equal(101UL, owner);
        Assert.False(ModWorkshop.TryGetOwner(2, out _) || ModWorkshop.TryGetOwner(3, out _));
    }

    [Fact]
    public void A_second_unsubscribe_is_refused_while_the_first_is_in_flight()
    {
        var answers = new List<string>();
        ModWorkshop.Unsubscribe(8, done => answers.Add("first " + done));
        // Refused at once with false, before the first has its answer, so "second" comes first in
        // the list.
        ModWorkshop.Unsubscribe(9, done => answers.Add("second " + done));
        game.AssertLogged("[ModWorkshop] An unsubscribe is already in flight");

        platform.Unsubscribes.Single().Answer(new PlatformAnswer(IoFailure: false, "AccessDenied"));
        game.AssertLogged("[ModWorkshop] Unsubscribe of 8 failed: AccessDenied");
        ModWorkshop.Unsubscribe(9, done => answers.Add("third " + done));
        // The refused call never reached the platform, so the third one is its second request.
        // That it got there shows that a failed answer also ends the flight.
        platform.Unsubscribes[1].Answer(PlatformAnswer.Fine);

        Assert.Equal(["second False", "first False", "third True"], answers);
    }
}
