/*
 * Checks that a failing disk, a damaged file, a garbled index or a wrong clock costs the player no
 * more than it must. Tests break something through Disk.BeforeStep or by rewriting files, then
 * load the slot and compare day, cash and history. A store opens on day 1 with 600, and each
 * SaveNextMorning that succeeds moves the latest save on by a day and puts the one before into the
 * history, as far as saveHistoryDays allows. SaveUIManager caches what it has read, so its cache
 * is dropped where the files were changed behind its back.
 */
namespace Norvane.Tests.Run;

public class SaveSafetyTests
{
    private const string SaveFailed = "The game could not be saved";

    public enum Fault
    {
        /// <summary>The step fails once.</summary>
        Hiccup,

        /// <summary>The step fails on that file however often it is tried.</summary>
        Lock,

        /// <summary>Nothing at all reaches the disk from the step on, as when the power goes.</summary>
        Blackout,
    }

    [Theory]
    [InlineData(Fault.Hiccup, 3)]
    [InlineData(Fault.Lock, 3)]
    [InlineData(Fault.Lock, 1)]
    [InlineData(Fault.Blackout, 3)]
    [InlineData(Fault.Blackout, 1)]
    public void A_failure_at_any_step_of_saving_leaves_one_whole_day_and_says_which(Fault fault, int daysKept)
    {
        HashSet<bool> outcomes = [];
        // Each pass builds a new game and fails one step later than the pass before, until a save
        // finishes without reaching the chosen step. The loop thus fits itself to however many
        // disk steps a save takes.
        for (var failingStep = 0; ; failingStep++)
        {
            using var game = Lenient(TestGame.OpenStore());
            NorvaneOption.Instance.saveHistoryDays = daysKept;
            game.SaveNextMorning(cash: 200);
            game.SaveNextMorning(cash: 300);
            // Stocked after day 3 was saved, the cheese marks day 4: one item after the load means
            // the new save, none means the old one, and a mixture of the two would show.
            game.Stock(SampleGoods.Cheese);

            var hasFailed = FailAt(failingStep, fault);
            var wasSaved = game.SaveNextMorning(cash: 400);
            // The hook goes before anything is checked, since the notice, the preview and the load
            // below need a working disk.
            Disk.BeforeStep = null;
            if (!hasFailed())
                break;

            outcomes.Add(wasSaved);
            game.Step();
            Assert.Equal(!wasSaved, game.Sees(SaveFailed));
            SaveUIManager.InvalidateCache();
            Assert.Equal([0], SaveUIManager.GetOrderedSlotIds());
            if (!wasSaved)
                Assert.Equal(3, SaveUIManager.GetPreview(0)!.dayCount);

            // Cut off between its two moves, a save leaves its finished file beside the day before, and that is taken.
            var isFinishedFileLeft = !Disk.Exists(SaveFiles.Slot(0)) && Disk.Exists(SaveFiles.PendingFile(0));
            game.LoadRun(slot: 0);
            Assert.Equal(
                wasSaved || isFinishedFileLeft ? (4, 400, 1) : (3, 300, 0),
                (game.Day, game.Cash, game.MainStock.childItems.Count)
            );
        }

        // A single hiccup is always made good by another try. With a lock or a blackout, some
        // steps cost the save and others come late enough, or matter too little, to do so, and
        // both outcomes must have turned up; false sorts before true.
        Assert.Equal(fault == Fault.Hiccup ? [true] : [false, true], outcomes.Order());
    }

    /// <summary>
    /// The number counts the latest save too. After three nights the run is on day 4, so a limit of
    /// 3 leaves days 3 and 2 in the history, and a limit of 1 leaves the slot's file alone.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 3, 2 })]
    [InlineData(1, new int[0])]
    public void Only_so_many_days_are_kept(int daysKept, int[] earlierDays)
    {
        using var game = TestGame.OpenStore();
        NorvaneOption.Instance.saveHistoryDays = daysKept;

        for (var night = 1; night <= 3; night++)
            game.SaveNextMorning(cash: night);

        Assert.Equal(earlierDays, SaveFiles.LoadHistory(0).Select(day => day.dayCount));
        Assert.Equal(daysKept, Disk.List("save_*").Count);
    }

    // Days saved on a machine whose clock ran years ahead stayed first in the list, so each new night's earlier day
    // was the one dropped at once, and Load Game offered none of the days played since.
    [Fact]
    public void Earlier_days_are_kept_and_listed_by_day_whatever_their_clock_said()
    {
        using var game = TestGame.OpenStore();
        NorvaneOption.Instance.saveHistoryDays = 3;
        game.SaveNextMorning(cash: 1);
        game.SaveNextMorning(cash: 2);
        var ahead = SaveFiles.LoadHistory(0);
        // The run is on day 3 here, with days 2 and 1 dated three years ahead. Three more nights
        // reach day 6, and sorting by date would keep 2 and 1 where 5 and 4 belong.
        ahead.ForEach(day => day.saveDateTime = day.saveDateTime.AddYears(3));
        SaveFiles.SaveHistory(0, ahead);

        for (var night = 3; night <= 5; night++)
            game.SaveNextMorning(cash: night);

        Assert.Equal([5, 4], SaveFiles.LoadHistory(0).Select(day => day.dayCount));
        Assert.Equal(3, Disk.List("save_*").Count);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("empty")]
    [InlineData("no run")]
    [InlineData("garbled items")]
    public void A_damaged_save_leads_back_to_the_menu_with_a_notice_and_is_kept(string damage)
    {
        using var game = TestGame.OpenStore();
        game.SaveNextMorning(cash: 200);
        var text = Disk.ReadText(SaveFiles.Slot(0));
        Disk.WriteText(
            SaveFiles.Slot(0),
            damage switch
            {
                "truncated" => text[..(text.Length / 2)],
                "empty" => "",
                "no run" => "{}",
                _ => text.Replace("{\\\"saveItems", "{{\\\"saveItems"),
            }
        );
        var files = Folder();

        game.LoadDamagedRun(slot: 0);

        Assert.False(Mixer.IsPaused);
        // The texts of the files are compared after the damage and after the failed load; the
        // pattern takes in the index as well, so neither the save, its earlier days nor the index
        // may have been rewritten.
        Assert.Equal(files, Folder());

        game.Click("Understood");
        // The damaged latest save does not stop the earlier day from being loaded by its own file
        // name.
        game.LoadRun(slot: 0, SaveFiles.LoadHistory(0)[0].file);
        Assert.Equal((1, 600), (game.Day, game.Cash));

        static List<string> Folder() => Disk.List("save*").ConvertAll(Disk.ReadText);
    }

    [Theory]
    [InlineData(false, 3, 400)]
    [InlineData(true, 2, 300)]
    public void A_lost_latest_save_is_replaced_by_the_highest_whole_day_whatever_the_clock_said(
        bool highestIsCutShort,
        int day,
        int cash
    )
    {
        using var game = Lenient(TestGame.OpenStore());
        NorvaneOption.Instance.saveHistoryDays = 4;
        game.SaveNextMorning(cash: 300);
        // The clock went back a day before the next night.
        game.Host.WallClock -= TimeSpan.FromDays(1);
        game.SaveNextMorning(cash: 400);
        game.SaveNextMorning(cash: 500);
        var highest = SaveFiles.LoadHistory(0).MaxBy(entry => entry.dayCount)!.file;
        if (highestIsCutShort)
            Disk.WriteText(highest, Disk.ReadText(highest)[..100]);

        Disk.Delete(SaveFiles.Slot(0));
        game.LoadRun(slot: 0);

        Assert.Equal((day, cash), (game.Day, game.Cash));
    }

    [Fact]
    public void A_slot_that_lost_its_latest_save_goes_on_from_the_day_before_and_is_forgotten_only_with_the_last()
    {
        using var game = Lenient(TestGame.OpenStore());
        game.SaveNextMorning(cash: 200);

        Disk.Delete(SaveFiles.Slot(0));
        game.LoadRun(slot: 0);
        Assert.Equal((1, 600), (game.Day, game.Cash));
        Assert.Equal(1, SaveUIManager.GetPreview(0)!.dayCount);

        // Day 1 was moved out of the history to become the latest save, so this second deletion
        // leaves nothing to fall back on, and only now does the slot vanish from the list.
        Disk.Delete(SaveFiles.Slot(0));
        game.LoadRun(slot: 0);
        game.AssertLogged("Save file missing for slot 0");
        game.AssertSees("Save file not found");
        Assert.Empty(SaveUIManager.GetOrderedSlotIds());
    }

    [Theory]
    [InlineData("\0\0 not an index")]
    [InlineData("""{"value": {"__type": "System.IO.File"}}""")]
    [InlineData("""{"playerStore": 5, "storeStation": null}""")]
    public void A_garbled_index_is_kept_aside_and_rebuilt_without_making_runs_of_earlier_days(string index)
    {
        using var game = Lenient(TestGame.OpenStore());
        game.SaveNextMorning(cash: 200);
        SaveFiles.DuplicateSlot(0, "Twin");
        // A copy under a name with padded digits is one more run to be found. The ids expected are
        // 0, 1 and 2, so the 7 in its name is not taken over as its id.
        Disk.Copy(SaveFiles.Slot(0), "save_007.es3");
        Disk.WriteText(SaveFiles.Index, index);
        SaveUIManager.InvalidateCache();

        game.OpenLoadScreen();

        game.AssertSees("has been rebuilt");
        Assert.Equal([0, 1, 2], SaveUIManager.GetOrderedSlotIds().Order());
        Assert.Equal(200, SaveUIManager.GetPreview(1)!.credit);
        Assert.Single(Disk.List("saves_index.es3.corrupt-*"));
        // Two earlier-day files lie in the folder as well, yet the three ids above show that
        // neither was taken for a run.
        Assert.Equal(2, Disk.List("save_*_day1_*").Count);
    }

    // Bytes flipped where the index still reads: its list of runs names a slot that never was, or a run's preview
    // lost its key. Either way the load screen had nothing to offer and never said why.
    [Theory]
    [InlineData("[\n    0\n  ]", "[\n    7\n  ]")]
    [InlineData("\"preview_0\"", "\"previex_0\"")]
    public void An_index_that_reads_but_lost_track_of_a_run_is_rebuilt_and_the_run_loads(string whole, string flipped)
    {
        using var game = Lenient(TestGame.OpenStore());
        game.SaveNextMorning(cash: 200);
        var index = Disk.ReadText(SaveFiles.Index);
        // If the index were laid out differently, the replacement would change nothing and the
        // test would try a sound index, so the text is looked for first.
        Assert.Contains(whole, index);
        Disk.WriteText(SaveFiles.Index, index.Replace(whole, flipped));
        SaveUIManager.InvalidateCache();

        game.OpenLoadScreen();

        game.AssertSees("has been rebuilt");
        Assert.Equal([0], SaveUIManager.GetOrderedSlotIds());
        Assert.Single(Disk.List("saves_index.es3.corrupt-*"));
        game.LoadRun(slot: 0);
        Assert.Equal((2, 200), (game.Day, game.Cash));
    }

    [Fact]
    public void An_index_that_cannot_be_read_is_not_written_over_with_defaults()
    {
        using var game = Lenient(TestGame.OpenStore());
        game.StartRun();

        // Each access is tried four times: the lock lifts just as a read has given up.
        foreach (var change in (Action[])[() => SaveFiles.RegisterSlot(7, new()), () => SaveFiles.DeleteSlot(8)])
        {
            // All four tries of the first read fail and the next read would succeed. A change that
            // went on with an empty list would then write it back and lose slots 0 and 1.
            LockIndexFor(reads: 4, after: 0);
            change();
        }

        // Taking a slot reads the index twice; then comes the count of runs.
        LockIndexFor(reads: 4, after: 2);
        game.Store.InitialSave();

        Assert.Equal([0, 1, 2], SaveFiles.IndexLoad<List<int>>(SaveFiles.LiveSlotsKey, []));
        // The count stays at the two runs known before; taking the unreadable count for 0 and
        // adding one would have left 1.
        Assert.Equal(2, SaveFiles.IndexLoad(SaveFiles.RunCountKey, 0));

        static void LockIndexFor(int reads, int after) =>
            Disk.BeforeStep = (step, path) =>
            {
                // The two parameters serve as counters kept by the hook. With after at 2, the
                // first two index reads pass, the third to sixth throw, and later ones pass again;
                // reads is not used up while after still holds, because the second test is then
                // skipped.
                if (step == DiskStep.Read && path.EndsWith(SaveFiles.Index) && after-- <= 0 && reads-- > 0)
                    throw new IOException("In use");
            };
    }

    /// <summary>
    /// The names stand for a path that leaves the folder, another slot's day, and a file that is no
    /// save at all.
    /// </summary>
    [Theory]
    [InlineData("../save_0_day1_20300101-120000.es3")]
    [InlineData("save_1_day1_20300101-120000.es3")]
    [InlineData("precious.txt")]
    public void A_history_entry_can_name_only_its_own_slots_days(string name)
    {
        using var game = Lenient(TestGame.OpenStore());
        // The same file by a path that leaves a folder, so that nothing is written outside the test's own.
        var file = name.Replace("../", "inner/../");
        Directory.CreateDirectory(Disk.FullPath("inner"));
        Disk.WriteText(file, "precious");
        SaveFiles.SaveHistory(0, [new SaveHistoryEntry { file = file }]);

        // The entry is in the history, but being listed is not enough: the cash stays at 600, and
        // deleting the slot, which clears away its days, must leave the named file untouched.
        game.LoadRun(slot: 0, earlierDay: file);
        Assert.Equal(600, game.Cash);

        SaveFiles.DeleteSlot(0);
        Assert.Equal("precious", Disk.ReadText(file));
    }

    /// <summary>
    /// Returns the same game, so that the call can wrap the opening of the store inside a using
    /// declaration.
    /// </summary>
    private static TestGame Lenient(TestGame game)
    {
        game.Allow("[SaveFiles]");
        game.Allow("[SaveGame]");
        return game;
    }

    /// <summary>Answers whether the step was ever reached.</summary>
    private static Func<bool> FailAt(int failingStep, Fault fault)
    {
        var steps = 0;
        (DiskStep, string)? failed = null;
        Disk.BeforeStep = (step, path) =>
        {
            // The chosen step is noted and falls through to the throw. Afterwards a hiccup lets
            // everything pass, a lock throws again only for the same kind of step on the same
            // path, and a blackout throws for whatever follows.
            if (steps++ == failingStep)
                failed = (step, path);
            else if (failed is null || fault == Fault.Hiccup || (fault == Fault.Lock && failed != (step, path)))
                return;
            throw new IOException("The disk said no");
        };
        // The answer is read when the function is called, so it has to be asked after the save has
        // run.
        return () => failed is not null;
    }
}
