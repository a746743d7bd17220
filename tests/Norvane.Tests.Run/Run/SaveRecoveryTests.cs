/*
 * Checks what happens when a save is damaged, cut off or refused by the disk. Disk.BeforeStep is
 * the lever: it is called with each step and path, and an exception thrown from it makes that step
 * fail. The hook is static, so tests set it back to null before they go on to a part that needs a
 * working disk. The results are read from the loaded day and cash, the slot's preview and history,
 * and the notices on screen.
 */
using System.Text.RegularExpressions;

namespace Norvane.Tests.Run;

public class SaveRecoveryTests
{
    /// <summary>
    /// A null leaves that figure as it was saved. The rows take a size whose area of 10,000,000,000
    /// overflows an int, a zero width, two negatives whose product of 12 looks harmless, a height
    /// alone out of range, and an impossible orientation.
    /// </summary>
    [Theory]
    [InlineData(100000, 100000, null)]
    [InlineData(0, 4, null)]
    [InlineData(-3, -4, null)]
    [InlineData(null, 1000, null)]
    [InlineData(null, null, 7)]
    public void A_save_with_a_shape_no_item_can_have_is_not_played_but_kept(int? width, int? height, int? orientation)
    {
        using var game = TestGame.OpenStore();
        game.SaveNextMorning(cash: 200);
        var text = Disk.ReadText(SaveFiles.Slot(0));
        // The last shape in the file is cut out up to its closing brace, changed and put back, so
        // that the rest of the save stays as it was written.
        var shapeAt = text.LastIndexOf("itemShape", StringComparison.Ordinal);
        var shapeEnd = text.IndexOf('}', shapeAt);
        var shape = Figure(
            Figure(Figure(text[shapeAt..shapeEnd], "width", width), "height", height),
            "orientation",
            orientation
        );
        Disk.WriteText(SaveFiles.Slot(0), text[..shapeAt] + shape + text[shapeEnd..]);

        game.LoadDamagedRun(slot: 0);

        // The bad shape is still in the slot's file, so the refused load neither repaired nor
        // replaced it.
        Assert.Contains(shape, Disk.ReadText(SaveFiles.Slot(0)));

        // The items are JSON inside a JSON string, hence the backslash before each quote in the
        // pattern. The match is rebuilt in code because a replacement text of "$1" followed by
        // digits would be read as another group number.
        static string Figure(string shape, string name, int? value) =>
            value is null
                ? shape
                : Regex.Replace(shape, $@"(\\""{name}\\"":)-?\d+", match => match.Groups[1].Value + value);
    }

    /// <summary>
    /// Saves the next morning, and the power goes once the finished save is to move into place: nothing more reaches
    /// the disk.
    /// </summary>
    static void SaveNextMorningAsThePowerGoesAtTheMove(TestGame game, int cash)
    {
        var isOff = false;
        Disk.BeforeStep = (step, path) =>
        {
            // Once set, isOff stays set, so the steps after the move fail as well, including any
            // retry or tidying up.
            isOff |= step == DiskStep.Move && path == Disk.FullPath(SaveFiles.PendingFile(0));
            if (isOff)
                throw new IOException("The power is off");
        };
        game.SaveNextMorning(cash: cash);
        Disk.BeforeStep = null;
        // Without this check a save that no longer moved its pending file would let the tests pass
        // without an interruption.
        Assert.True(isOff, "The save never came to its move.");
    }

    /// <summary>
    /// The three nights lead to days 2, 3 and 4. If the pending file reads back, day 4 is played
    /// with days 3 and 2 behind it; if not, day 3 leaves the history to become the latest save,
    /// with 2 and 1 left behind it.
    /// </summary>
    [Theory]
    [InlineData(true, 4, 400)]
    [InlineData(false, 3, 300)]
    public void A_save_cut_off_between_its_two_moves_is_taken_when_its_file_reads_back(
        bool readsBack,
        int day,
        int cash
    )
    {
        using var game = TestGame.OpenStore();
        game.Allow("[SaveFiles]");
        game.Allow("[SaveGame]");
        SaveFiles.RenameSlot(0, "Rust and Rice");
        game.SaveNextMorning(cash: 200);
        game.SaveNextMorning(cash: 300);
        SaveNextMorningAsThePowerGoesAtTheMove(game, cash: 400);
        var finished = SaveFiles.PendingFile(0);
        if (!readsBack)
            Disk.WriteText(finished, Disk.ReadText(finished)[..200]);

        game.LoadRun(slot: 0);

        Assert.Equal((day, cash), (game.Day, game.Cash));
        // The preview has to follow the save that was taken, and the player's own name for the
        // slot has to outlast the recovery.
        var preview = SaveUIManager.GetPreview(0)!;
        Assert.Equal((day, cash, "Rust and Rice"), (preview.dayCount, preview.credit, preview.customName));
        Assert.Equal(readsBack ? [3, 2] : [2, 1], SaveFiles.LoadHistory(0).Select(entry => entry.dayCount));
    }

    [Theory]
    [InlineData(true, "It was complete, and has now taken its place.", 4)]
    [InlineData(false, "Its newest earlier day has taken its place.", 3)]
    public void The_load_screen_says_which_save_took_the_place_of_one_cut_off_between_its_two_moves(
        bool readsBack,
        string told,
        int day
    )
    {
        using var game = TestGame.OpenStore();
        game.Allow("[SaveFiles]");
        game.Allow("[SaveGame]");
        game.SaveNextMorning(cash: 200);
        game.SaveNextMorning(cash: 300);
        SaveNextMorningAsThePowerGoesAtTheMove(game, cash: 400);
        if (!readsBack)
            Disk.WriteText(SaveFiles.PendingFile(0), "{ \"playerStore\": ");
        // The failed save has put up its own notice, which is dismissed before the load screen is
        // opened.
        game.Step();
        game.Click("Understood");

        game.OpenLoadScreen();
        game.Click("Load Latest");

        game.AssertSees(told);
        Assert.Equal(day, SaveUIManager.GetPreview(0)!.dayCount);
    }

    [Fact]
    public void A_first_save_cut_off_at_its_move_is_kept_while_its_place_stays_locked()
    {
        using var game = TestGame.OpenStore();
        game.Allow("[SaveFiles]");
        game.Allow("[SaveGame]");
        // With the slot's file gone, the next save has no earlier day to fall back on, and the
        // pending file is the only copy of it.
        Disk.Delete(SaveFiles.Slot(0));
        var pending = Disk.FullPath(SaveFiles.PendingFile(0));
        // The power goes as the run's first save is to move into place, and the next time that place stays locked.
        var isOff = false;
        Disk.BeforeStep = (step, path) =>
        {
            isOff |= step == DiskStep.Move && path == pending;
            if (isOff)
                throw new IOException("In use");
        };
        game.SaveNextMorning(cash: 200);
        game.Step();
        game.Click("Understood");
        // This hook fails only the pending file's move and lets the other steps through, unlike
        // the one above, which stays off for good.
        Disk.BeforeStep = (step, path) =>
        {
            if (step == DiskStep.Move && path == pending)
                throw new IOException("In use");
        };

        game.OpenLoadScreen();
        game.Click("Load Latest");
        game.AssertSees("This save could not be opened");
        Disk.BeforeStep = null;
        game.Click("Confirm");
        // The second try works only if the first left the pending file where it was.
        game.Click("Load Latest");

        game.AssertSees("It was complete, and has now taken its place.");
    }

    /// <summary>
    /// The platform's own error code goes in as the HResult, so that a full disk can be told from
    /// other I/O errors. The Windows code is above the largest int, so the constant cast compiles
    /// only as unchecked.
    /// </summary>
    static IOException NoSpace() =>
        new("No space left on device", OperatingSystem.IsWindows() ? unchecked((int)0x80070070) : 28);

    [Fact]
    public void A_full_disk_is_named_as_such_and_not_waited_out_as_a_lock()
    {
        using var game = TestGame.OpenStore();
        game.SaveNextMorning(cash: 200);
        Disk.BeforeStep = (step, _) =>
        {
            // Both steps fail on whatever file they touch and for as long as the hook is set, so
            // trying again cannot help.
            if (step is DiskStep.Write or DiskStep.Flush)
                throw NoSpace();
        };

        var wasSaved = game.SaveNextMorning(cash: 300);
        Disk.BeforeStep = null;

        Assert.False(wasSaved);
        game.Step();
        game.AssertSees("could not be saved because the disk is full");
        game.AssertLogged("[SaveGame] Slot file 0 found the disk full, save skipped this cycle");
        game.Click("Understood");
        game.LoadRun(slot: 0);
        Assert.Equal((2, 200), (game.Day, game.Cash));
    }

    [Fact]
    public void An_index_that_finds_the_disk_full_says_so()
    {
        using var game = TestGame.OpenStore();
        Disk.BeforeStep = (step, path) =>
        {
            // Matching by the start of the path also catches a file whose name adds something to
            // the index's own, such as one written beside it first.
            if (step == DiskStep.Write && path.StartsWith(Disk.FullPath(SaveFiles.Index), StringComparison.Ordinal))
                throw NoSpace();
        };

        SaveFiles.RenameSlot(0, "Rust and Rice");
        Disk.BeforeStep = null;

        game.AssertLogged("[SaveFiles] Index write of 'preview_0' skipped, the disk is full: No space left on device");
    }
}
