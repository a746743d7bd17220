/*
 * Times a start of the game from outside, in fresh processes. The benchmark first saves a stocked
 * store, then starts the launch-time verb several times on the same data folder and reports the
 * medians. Parent and child speak only through the child's standard output, two numbers parted by
 * a space, and its exit code, so the printing in Run and the parsing in LaunchOnce must change
 * together.
 */
using System.Diagnostics;

namespace Norvane.Tools;

/// <summary>Launching in a process of its own, as a player does, to the menu and on into a store of 1,000 items.</summary>
internal static class LaunchBenchmark
{
    private const int Launches = 5;

    [Benchmark("launch")]
    private static IEnumerable<Figure> Launch(GameSession game)
    {
        game.StartRun(choices => choices.skipIntro = true);
        var items = BusyStore.Stock(game);
        // The save has to be written before the first child starts, for the child clicks Load
        // Latest and waits for a store.
        game.Store.SaveGame();
        game.LeaveRun();

        // Made into a list because both figures go through the runs; left lazy, each would launch
        // the game anew.
        var runs = Enumerable.Range(0, Launches).Select(_ => LaunchOnce(Folders.Data)).ToList();
        yield return new("launch to the menu", Median(runs.Select(run => run.Menu)), "s", Limit: 1.5);
        yield return new(
            $"menu to a loaded store of {items} items",
            Median(runs.Select(run => run.Store)),
            "s",
            Limit: 1
        );
    }

    /// <summary>
    /// Right only for exactly as many values as there are launches: of five, the one at index 2.
    /// </summary>
    private static double Median(IEnumerable<double> values) => values.Order().ElementAt(Launches / 2);

    private static (double Menu, double Store) LaunchOnce(string data)
    {
        using var child = ChildProcess.Start("launch-time", data);
        // Read to the end before waiting for the exit, or a child that fills the pipe would wait
        // for its reader forever.
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (
            child.ExitCode != 0
            || output.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var menu, var store]
        )
            throw new InvalidOperationException($"The launch failed: {output}");
        return (double.Parse(menu), double.Parse(store));
    }

    [Verb(
        "launch-time DATA",
        "Launches the game to its menu and loads the latest save in DATA, and prints the seconds each took since the process began."
    )]
    public static int Run(Arguments arguments)
    {
        var data = arguments.Required("DATA");
        arguments.End();
        using var game = new GameSession(dataFolder: data);
        // Counted from the start of the process, so that the runtime's own start-up is in the
        // figure too.
        var began = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        game.Launch();
        if (game.CanClick("Come In"))
            game.Click("Come In");
        var menu = (DateTime.UtcNow - began).TotalSeconds;

        // The store was stocked with the workshop's own goods.
        new Node("Sample goods").Add<SampleGoods>();
        // Started only now, so that adding the sample goods counts towards neither number.
        var clock = Stopwatch.StartNew();
        game.Click("Load Game");
        game.Click("Load Latest");
        game.WaitUntil(() => NorvaneEntry.Exists && game.Store.storeState == PlayerStore.StoreState.MORNING);
        Console.WriteLine($"{menu:0.000} {clock.Elapsed.TotalSeconds:0.000}");
        var complaints = game.TakeComplaints();
        // Complaints follow the two numbers and make the exit code 1, so the parent throws with
        // their text in its message.
        complaints.ForEach(Console.WriteLine);
        return complaints.Count == 0 ? 0 : 1;
    }
}
