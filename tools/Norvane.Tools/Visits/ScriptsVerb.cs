/*
 * Plays the chosen visits through their possible answers and prints each way through as a script.
 * Run filters the visits by name, lets a VisitWalker produce the walks of each, counts them and
 * passes those worth showing to Print. The exit code is 1 if any walk had problems, so the verb
 * can serve as a check.
 */
namespace Norvane.Tools;

public static class ScriptsVerb
{
    [Verb(
        "scripts [NAME] [--day N] [--seed N] [--quiet]",
        "Plays every client's visit through every answer, or the visits whose name holds NAME, and prints them as scripts."
    )]
    public static int Run(Arguments arguments)
    {
        var (day, seed) = (arguments.Option("--day", VisitWalker.UsualDay), arguments.Option("--seed", 1));
        var quiet = arguments.Flag("--quiet");
        // With no name the filter is empty, which every name contains, so all visits are played.
        var filter = arguments.Optional() ?? "";
        arguments.End();
        var visits = Visit
            .All()
            .Where(visit => visit.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
            .ToList();
        if (visits.Count == 0)
            throw new UsageException($"No visit's name holds '{filter}'.");

        var (walked, failed) = (0, 0);
        foreach (var visit in visits)
        foreach (var (index, walk) in new VisitWalker(visit, day, seed).Walks().Index())
        {
            walked++;
            failed += walk.Problems.Count > 0 ? 1 : 0;
            // Quiet hides only the walks without problems, and the totals still count them. The
            // first walk bears the visit's plain name, the second "name (2)".
            if (!quiet || walk.Problems.Count > 0)
                Print(index == 0 ? visit.Name : $"{visit.Name} ({index + 1})", walk);
        }
        Console.WriteLine($"{visits.Count} visits played in {walked} ways, {failed} with problems.");
        return failed == 0 ? 0 : 1;
    }

    private static void Print(string title, Walk walk)
    {
        // The empty string at the end leaves a blank line between scripts.
        string[] lines = [title, .. walk.Script, .. walk.Problems.Select(problem => $"  PROBLEM: {problem}"), ""];
        Console.WriteLine(string.Join('\n', lines));
    }
}
