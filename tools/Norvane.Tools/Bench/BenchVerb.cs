namespace Norvane.Tools;

internal static class BenchVerb
{
    [Verb(
        "bench [NAME]",
        "Runs every benchmark, or those whose name holds NAME, and fails on a figure over its limit."
    )]
    public static int Run(Arguments arguments)
    {
        var filter = arguments.Optional() ?? "";
        arguments.End();
        var benchmarks = Workshop
            .Marked<BenchmarkAttribute>()
            .Where(found => found.Mark.Name.Contains(filter))
            .ToList();
        if (benchmarks.Count == 0)
            throw new UsageException($"No benchmark's name holds '{filter}'.");
#if DEBUG
        Console.WriteLine("The limits are meant for a release build; run with -c Release.");
#endif

        var problems = 0;
        foreach (var (benchmark, method) in benchmarks.OrderBy(found => found.Mark.Name))
        {
            Console.WriteLine(benchmark.Name);
            using var game = new GameSession();
            foreach (var figure in method.CreateDelegate<Func<GameSession, IEnumerable<Figure>>>()(game))
            {
                Console.WriteLine($"    {figure}");
                problems += figure.IsOverLimit ? 1 : 0;
            }

            var complaints = game.TakeComplaints();
            complaints.ForEach(complaint => Console.WriteLine($"    {complaint}"));
            problems += complaints.Count;
        }
        Console.WriteLine(problems == 0 ? "Every figure is within its limit." : $"{problems} problems.");
        return problems == 0 ? 0 : 1;
    }
}
