/*
 * Tests the game's log file: which messages reach it, when they are written, how many old logs are
 * kept and the form of the time stamps. Messages are not on disk at once, so both tests wait a
 * little over ten seconds before reading the file.
 */
namespace Norvane.Tests.Run;

public class LogFileTests
{
    [Fact]
    public void The_log_holds_warnings_always_and_chatter_on_request_and_old_logs_go()
    {
        using var game = new TestGame();
        // Twelve old logs, for days 10 to 21. Launching removes the two oldest, and the ten left
        // plus the new one make the eleven counted below.
        for (var day = 10; day < 22; day++)
            Disk.WriteText($"GameLog_2020-01-{day}_00-00-00.txt", "");
        game.Launch();

        Debug.Log("unheard");
        Debug.LogWarning("the drain is singing");
        VerboseLog.Toggle();
        Debug.Log("overheard");
        Assert.False(Disk.Exists(LogWriter.logFilePath));
        game.Wait(10.1f);

        var log = Disk.ReadText(LogWriter.logFilePath);
        // A dot does not match a line break, so the three messages must stand on consecutive
        // lines.
        Assert.Matches(
            @"\[\d\d:\d\d:\d\d\] \[Warning\] the drain is singing\n.*Verbose log: on\n.*\[Log\] overheard",
            log
        );
        Assert.DoesNotContain("unheard", log);
        Assert.Equal(11, Disk.List("GameLog_*").Count);
        Assert.EndsWith("GameLog_2020-01-12_00-00-00.txt", Disk.List("GameLog_*")[0]);
        game.AssertLogged("singing");
    }

    // A mod's code may set the process's culture: the log's stamps keep one form, and no separator writes a line.
    [Fact]
    public void The_logs_stamps_keep_their_form_whatever_culture_the_process_is_set_to()
    {
        using var game = new TestGame();
        game.Launch();
        var before = System.Globalization.CultureInfo.CurrentCulture;
        var odd = (System.Globalization.CultureInfo)System.Globalization.CultureInfo.InvariantCulture.Clone();
        // A colon in a time format is replaced by the culture's separator. This one would break
        // the line and forge an entry if the stamp followed the current culture.
        odd.DateTimeFormat.TimeSeparator = "\n[00:00:00] [Log] [ModLoader] ";
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = odd;
            Debug.LogWarning("the drain is singing");
        }
        finally
        {
            // The culture belongs to the thread and would otherwise leak into whatever runs on it
            // next.
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
        game.Wait(10.1f);
        game.AssertLogged("singing");
        var log = Disk.ReadText(LogWriter.logFilePath);

        Assert.Matches(
            @"(^|\n)\[\d\d:\d\d:\d\d\] \[Warning\] the drain is singing\n",
            Disk.ReadText(LogWriter.logFilePath)
        );
    }
}
