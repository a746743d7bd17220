using Norvane.Desktop;

namespace Norvane.Tests.Desktop;

public class CrashReportTests
{
    [Fact]
    public void A_crash_reaches_the_log_file_and_one_of_its_own_and_the_player_is_told_where()
    {
        using var game = new TestGame();
        game.Launch();
        Debug.LogWarning("the till is smoking");

        var message = CrashReport.Record(
            new InvalidOperationException("The till caught fire."),
            Folders.Data,
            closeGame: true
        );

        var log = Disk.ReadText(LogWriter.logFilePath);
        Assert.Matches(
            @"\[Warning\] the till is smoking\n.*\[Exception\] InvalidOperationException: The till caught fire",
            log
        );
        Assert.Contains("The till caught fire.", Disk.ReadText("crash.log"));
        Assert.Contains($"The details are in {Disk.FullPath("crash.log")}", message);
        game.AssertLogged("the till is smoking");
        game.AssertLogged("The till caught fire.");
    }
}
