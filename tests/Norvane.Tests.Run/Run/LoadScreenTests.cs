/*
 * Tests the load screen on real save files: loading the latest or an earlier day, renaming,
 * copying, deleting, finding added files and coping with missing ones. Before each test the
 * constructor leaves a Fence run in slot 0 with three saved days, and the expected counts and
 * amounts build on that. Tests go through the screen's buttons, then look at the files, the stored
 * previews or the store that opens.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Norvane.Tests.Run;

public sealed class LoadScreenTests : IDisposable
{
    private readonly TestGame game = TestGame.OpenStore(choose: choices =>
        choices.startType = NewGameData.StartType.FENCE
    );

    public LoadScreenTests()
    {
        // The opened store gives day 1; these calls add day 2 with 200 in cash and day 3 with 300,
        // which is then the latest save.
        game.SaveNextMorning(cash: 200);
        game.SaveNextMorning(cash: 300);
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Load Latest", 3, 300)]
    [InlineData("Day 2/Load", 2, 200)]
    public void The_newest_run_opens_with_its_earlier_days_and_any_of_them_loads(string button, int day, int cash)
    {
        game.OpenLoadScreen();

        game.Click(button);
        WaitForStore();

        Assert.Equal((day, cash), (game.Day, game.Cash));
    }

    // A player who met "Load Latest" inside this window, with dates as "04/01/2027", could not tell which came first.
    [Fact]
    public void The_list_says_it_runs_newest_first_with_dates_day_first_and_it_does()
    {
        game.OpenLoadScreen();

        game.AssertSees("The newest save comes first, and dates read day/month/year.");
        // Only texts that begin with a date in this form are kept, and ParseExact throws on one
        // that does not fit day/month/year. Three are expected, one for each saved day.
        var dates = game.Texts()
            .Where(text => Regex.IsMatch(text, @"^\d\d/\d\d/\d{4} - "))
            .Select(text => DateTime.ParseExact(text, "dd/MM/yyyy - HH:mm:ss", CultureInfo.InvariantCulture))
            .ToList();
        Assert.Equal(3, dates.Count);
        Assert.Equal(dates.OrderDescending(), dates);
    }

    [Fact]
    public void A_plate_names_its_version_once()
    {
        game.OpenLoadScreen();

        game.AssertSees("Version: 100-Rev3");
    }

    [Fact]
    public void A_name_is_cut_at_forty_letters_outlives_the_next_save_and_goes_when_blanked()
    {
        game.OpenLoadScreen();
        // Return keeps a name and Escape drops it: the 45 letters are stored as 40, and "Never
        // mind" must not replace them.
        Rename(new string('x', 45), Key.Return);
        Rename("Never mind", Key.Escape);

        game.LoadRun(slot: 0);
        game.SaveNextMorning(cash: 400);
        game.OpenLoadScreen();
        Assert.Equal(new string('x', 40), SaveFiles.StoredPreview(0)!.customName);

        // A name of nothing but spaces counts as blank, so the plate goes back to the name of its
        // start.
        Rename("  ", Key.Return);
        game.AssertSees("Fence");

        void Rename(string name, Key end)
        {
            game.Click("Plate 0/Title");
            game.Fill("Rename", name);
            game.Press(end);
        }
    }

    // A start a mod adds names itself as it likes: its name is kept and shown as one line of plain words, cut to fit.
    [Fact]
    public void A_mod_starts_name_is_kept_and_shown_as_one_plain_line()
    {
        const string raw = "Tinker<size=600><color=#ff0000>NO SAVES</color></size><noparse>";
        ModHelper.AddStartingScenario(
            "shelf_start",
            "tinker",
            () => raw + string.Concat(Enumerable.Repeat("\n", 40)) + "end" + new string('x', 200),
            () => "A start.",
            null,
            null
        );
        try
        {
            (game.Store.startType, game.Store.startScenarioId) = (NewGameData.StartType.MODDED, "tinker");
            game.SaveNextMorning(cash: 400);
            game.OpenLoadScreen();

            var kept = SaveFiles.StoredPreview(0)!.startName;
            // The tags are gone and the forty line breaks have become one space. "TinkerNO SAVES
            // end" has 18 characters, so at most 46 of the 200 letters after it fit into the limit
            // of 64.
            Assert.StartsWith("TinkerNO SAVES end", kept);
            Assert.DoesNotContain('\n', kept);
            Assert.True(kept.Length <= 64, kept);
            game.AssertSees("TinkerNO SAVES end");
        }
        finally
        {
            // The scenario is registered statically and would outlive this test, so it is removed
            // even when a check fails.
            StartingScenario.RemoveMod("shelf_start");
        }
    }

    [Fact]
    public void A_copy_has_its_own_days_and_outlives_the_original()
    {
        game.OpenLoadScreen();
        game.Click("Plate 0/Duplicate");
        game.AssertSees("Fence (copy)");

        game.Click("Plate 0/Delete");
        game.Click("Cancel");
        // Three days for each of two runs make six files, so cancelling has deleted nothing.
        Assert.Equal(6, Disk.List("save_*").Count);
        game.Click("Plate 0/Delete");
        game.Click("Confirm");
        Assert.Empty(Disk.List("save_0*"));

        // The copy went into slot 1. Its first day still loads after every file of slot 0 is gone,
        // so it does not lean on the original's files.
        game.Click("Plate 1/IconPlate");
        game.Click("Day 1/Load");
        WaitForStore();
        Assert.Equal((1, 1), (game.Day, game.Store.saveSlotId));
    }

    [Fact]
    public void An_old_save_in_another_language_asks_twice()
    {
        // The preview is rewritten with an old version and another language, each of which raises
        // its own question, the version first.
        SaveFiles.RegisterSlot(0, SaveFiles.StoredPreview(0)! with { version = "DEMO 048", startLocale = "de" });
        game.OpenLoadScreen();

        game.Click("Load Latest");
        game.AssertSees("earlier version");
        game.Click("Confirm");
        game.AssertSees("a different language");
        game.Click("Confirm");

        WaitForStore();
    }

    [Fact]
    public void A_vanished_latest_save_gives_way_to_the_day_before()
    {
        game.OpenLoadScreen();
        // This removes the latest save and leaves the files of the single days. Day 3 is lost with
        // it, so the next load opens day 2.
        Disk.Delete(SaveFiles.Slot(0));

        game.Click("Load Latest");
        game.AssertSees("has taken its place");
        game.AssertLogged("latest save of slot 0 is missing");
        game.Click("Confirm");
        game.Click("Load Latest");

        WaitForStore();
        Assert.Equal(2, game.Day);
    }

    [Fact]
    public void A_vanished_save_of_one_run_leaves_the_earlier_days_of_another_open()
    {
        game.OpenLoadScreen();
        game.Click("Plate 0/Duplicate");
        Disk.Delete(SaveFiles.Slot(1));

        game.Click("Plate 1/LoadLatest");
        game.AssertSees("has taken its place");
        game.AssertLogged("latest save of slot 1 is missing");
        game.Click("Confirm");

        // The loss in slot 1 must not disturb slot 0, whose earlier days have to stay within
        // reach.
        Assert.True(game.CanClick("Plate 0/Day 2/Load"));
    }

    [Fact]
    public void Files_put_into_the_folder_are_found_and_a_long_list_builds_only_what_is_in_view()
    {
        game.OpenLoadScreen();
        game.Click("Find Saves");
        game.AssertSees("No new save file was found in the save folder.");
        game.Click("Confirm");

        // The names follow no slot pattern, so these files join the list only through Find Saves.
        // With the original run there are then 31 plates.
        for (var friend = 0; friend < 30; friend++)
            Disk.Copy(SaveFiles.Slot(0), $"save_friend{friend}.es3");
        game.Click("Find Saves");
        game.AssertSees("30 save files added");
        game.Click("Confirm");

        var last = $"Plate {SaveUIManager.GetOrderedSlotIds()[^1]}";
        // The last plate is out of view and must not exist yet. After scrolling down it does,
        // while the list still holds only 8 to 11 children.
        Assert.Null(Stage.Find(last));
        game.Scroll("list", notches: -200);
        game.Step(2);
        Assert.True(game.CanClick($"{last}/LoadLatest"));
        Assert.InRange(Stage.Find<LoadGameFrame>()!.content.Children.Count, 8, 11);
    }

    [Fact]
    public void The_older_list_loads_a_slot_too()
    {
        game.LeaveRun();
        SaveUIManager.Create(ConfirmPanelUIManager.Create()).OpenUI();
        game.Step();

        game.Click("Load");

        WaitForStore();
        Assert.Equal(300, game.Cash);
    }

    private void WaitForStore()
    {
        // Loading takes some frames: the store's entry object has to exist first, and one more
        // step follows before the run is read.
        game.WaitUntil(() => NorvaneEntry.Exists);
        game.Step();
    }
}
