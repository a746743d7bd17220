using System.Globalization;

namespace Norvane.Engine.Tests.Storage;

/// <summary>
/// The test project's own program: a process that writes a ledger over and over, each round whole, until it is
/// killed. Every round stamps all its values with its number, so a mix of two rounds shows.
/// </summary>
internal static class Writer
{
    public const string Command = "keep-writing";
    public const string Started = "writing";
    public const string Paused = "paused";
    public const string FileName = "ledger.es3";

    /// <summary>How to start one: it writes into the folder, and stops for good halfway through the round given.</summary>
    public static string[] Arguments(string folder, int pauseInRound) => [Command, folder, $"{pauseInRound}"];

    private static int Main(string[] arguments)
    {
        if (arguments is not [Command, var folder, var pause])
            return 2;
        var pauseInRound = int.Parse(pause, CultureInfo.InvariantCulture);
        using var host = new HeadlessHost(dataFolder: folder);
        var file = new KeyValueFile(FileName);
        var round = 0;
        Disk.BeforeStep = (step, _) =>
        {
            if (step != DiskStep.Flush || round != pauseInRound)
                return;
            Console.WriteLine(Paused);
            Thread.Sleep(Timeout.Infinite);
        };

        Console.WriteLine(Started);
        while (true)
        {
            round++;
            file.Batch(() =>
            {
                file.Set("round", round);
                file.Set("stock", Enumerable.Repeat(round, 20_000).ToArray());
                file.Set("last", round);
            });
        }
    }
}
