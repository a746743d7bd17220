using System.Diagnostics;

namespace Norvane.Tools;

/// <summary>The game's process killed at a random moment while it saves, over and over: each time the run loads, at the day before or the day after.</summary>
internal static class KilledSaveBenchmark
{
    private const int Kills = 200;

    /// <summary>A save of the busy store takes a few hundred milliseconds; the kill falls anywhere in a few of them.</summary>
    private const int LongestWaitMilliseconds = 1500;

    [Benchmark("killed saves")]
    private static IEnumerable<Figure> KilledWhileSaving(GameSession game)
    {
        game.StartRun(choices => choices.skipIntro = true);
        BusyStore.Stock(game);
        game.Store.SaveGame();
        var slot = game.Store.saveSlotId;
        game.LeaveRun();

        var random = new Random(1);
        var (lost, midSave) = (0, 0);
        for (var kill = 0; kill < Kills; kill++)
        {
            var (saved, saving) = KillDuringSaves(slot, random.Next(LongestWaitMilliseconds));
            midSave += saving ? 1 : 0;
            game.LoadRun(slot);
            // Putting an earlier day in place of a latest save that the kill cut off is warned of, and is the point.
            var complaints = game.TakeComplaints().FindAll(complaint => !complaint.StartsWith("[Warning]"));
            if (!NorvaneEntry.Exists || (game.Day != saved && game.Day != saved + 1) || complaints.Count > 0)
            {
                lost++;
                Console.WriteLine(
                    $"    kill {kill}: saved day {saved}, loaded {(NorvaneEntry.Exists ? $"day {game.Day}" : "nothing")}"
                );
                complaints.ForEach(complaint => Console.WriteLine($"      {complaint}"));
            }
            game.LeaveRun();
        }
        yield return new($"kills that fell in the middle of a save, of {Kills}", midSave, "kills");
        yield return new("runs that did not load at the old or the new day", lost, "runs", Limit: 0);
    }

    /// <returns>The last day that the child said it had saved, and whether it had begun another save.</returns>
    private static (int Saved, bool Saving) KillDuringSaves(int slot, int wait)
    {
        using var child = ChildProcess.Start("save-over-and-over", Folders.Data, $"{slot}");
        var saved = -1;
        var saving = false;
        var clock = new Stopwatch();
        child.OutputDataReceived += (_, line) =>
        {
            if (line.Data?.Split(' ') is [var word, var day])
                lock (clock)
                {
                    if (word is "ready" or "saved")
                    {
                        saved = int.Parse(day);
                        saving = false;
                        if (word == "ready")
                            clock.Start();
                    }
                    else if (word == "saving")
                        saving = true;
                }
        };
        child.BeginOutputReadLine();
        while (!clock.IsRunning || clock.ElapsedMilliseconds < wait)
        {
            if (child.HasExited)
                throw new InvalidOperationException($"The saving game ended by itself, with {child.ExitCode}.");
            Thread.Sleep(1);
        }
        child.Kill(entireProcessTree: true);
        child.WaitForExit();
        lock (clock)
            return (saved, saving);
    }

    [Verb(
        "save-over-and-over DATA SLOT",
        "Loads the slot's latest save from DATA and saves a day on, again and again, saying each day, until it is killed."
    )]
    public static int Run(Arguments arguments)
    {
        var data = arguments.Required("DATA");
        var slot = int.Parse(arguments.Required("SLOT"));
        arguments.End();
        using var game = new GameSession(dataFolder: data);
        // A restarted game's clock goes on from the last save, as the player's does.
        if (SaveFiles.StoredPreview(slot) is { lastSaveDateTime.Year: > 1 } last)
            game.Host.WallClock = last.lastSaveDateTime + TimeSpan.FromHours(1);
        game.LoadRun(slot);
        Console.WriteLine($"ready {game.Day}");
        while (true)
        {
            Console.WriteLine($"saving {game.Day + 1}");
            if (!game.SaveNextMorning(game.Cash))
                return 1;
            Console.WriteLine($"saved {game.Day}");
        }
    }
}
