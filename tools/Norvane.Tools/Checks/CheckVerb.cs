/*
 * Runs the methods marked with CheckAttribute, in order of name, and reports what they find. A
 * check gets its own GameSession, while the CompiledCode and the KnownGaps are shared by the whole
 * run. Problems that the gaps excuse are dropped and equal ones are counted once. What is left,
 * together with gaps that are no longer needed, decides between exit code 0 and 1.
 */
using Norvane.Bakery;

namespace Norvane.Tools;

public static class CheckVerb
{
    private const string GapsFile = "known-gaps.txt";

    [Verb(
        "check [NAME]",
        "Checks that every text, sprite, sound and item the game asks for is there; or runs the checks whose name holds NAME."
    )]
    public static int Run(Arguments arguments)
    {
        var filter = arguments.Optional() ?? "";
        arguments.End();
        var checks = Workshop
            .Marked<CheckAttribute>()
            .Where(check => check.Mark.Name.Contains(filter))
            .OrderBy(check => check.Mark.Name)
            .ToList();
        if (checks.Count == 0)
            throw new UsageException($"No check's name holds '{filter}'.");

        var gaps = new KnownGaps(File.ReadLines(ContentFolders.Find().Source(GapsFile)));
        using var code = new CompiledCode(typeof(NorvaneGame).Assembly);
        var found = 0;
        foreach (var (mark, method) in checks)
        {
            using var game = new GameSession();
            var check = new ContentCheck(game, code);
            check.Try($"check {mark.Name}", () => method.CreateDelegate<Action<ContentCheck>>()(check));
            var problems = check.Problems.Where(problem => !gaps.Excuses(problem)).Distinct().ToList();
            // Try counts itself as one thing looked at, so that one is taken off: a check that
            // calls Require three times shows 3, not 4.
            Console.WriteLine($"{mark.Name}: {check.Looked - 1} looked at, {problems.Count} wrong");
            problems.ForEach(problem => Console.WriteLine($"    {problem.Subject} {problem.Description}"));
            found += problems.Count;
        }

        foreach (var filled in filter == "" ? gaps.Unused : [])
        {
            Console.WriteLine($"{GapsFile}: '{filled}' is no longer missing; strike it off");
            found++;
        }
        Console.WriteLine(found == 0 ? "The content is in order." : $"{found} to mend.");
        return found == 0 ? 0 : 1;
    }
}
