/*
 * Plays a text script against a game session, one step to a line. Run reads the arguments and
 * either lists the steps or launches the game and passes the file's lines to Play, whose result
 * becomes the exit code: 0 for a script played through, 1 for a failed step. Play finds its
 * commands through StepsFor, which builds them from the methods marked with PlayStepAttribute.
 */
namespace Norvane.Tools;

public static class PlayVerb
{
    [Verb(
        "play FILE [--seed N] | --steps",
        "Launches the game and plays a script, a step to a line; --steps lists the steps."
    )]
    public static int Run(Arguments arguments)
    {
        var seed = arguments.Option("--seed", 1);
        var file = arguments.Flag("--steps") ? null : arguments.Required("FILE");
        arguments.End();

        using var game = new GameSession(seed);
        if (file is null)
        {
            foreach (var step in StepsFor(game).All)
                Console.WriteLine($"{step.Usage}\n    {step.Help}");
            return 0;
        }

        // The script is read before the launch, so a file that can't be read fails before the game
        // starts.
        var script = File.ReadAllLines(file);
        game.Launch();
        return Play(game, script, Console.Out) ? 0 : 1;
    }

    /// <summary>Stops at the first step that fails, or during which the game logs a warning or an error.</summary>
    public static bool Play(GameSession game, IEnumerable<string> script, TextWriter output)
    {
        var steps = StepsFor(game);
        // Lines are counted before blanks and comments are skipped, so the number printed is the
        // line's place in the file: a step after two comment lines shows as 3.
        foreach (var (index, line) in script.Select(line => line.Trim()).Index())
        {
            if (line is "" or ['#', ..])
                continue;

            output.WriteLine($"{index + 1, 4}  {line}");
            var failures = new List<string>();
            try
            {
                Report(steps.Run(line));
            }
            catch (Exception error) when (error is DriverException or CommandException)
            {
                // Only these two kinds of exception count as a failed step; others leave Play.
                failures.Add(error.Message);
            }

            // Complaints are collected even after a step has thrown, so both causes are reported
            // together.
            failures.AddRange(game.TakeComplaints());
            failures.ForEach(Report);
            if (failures.Count > 0)
            {
                output.WriteLine($"Failed at line {index + 1}.");
                return false;
            }
        }
        output.WriteLine("Played to the end.");
        return true;

        void Report(string text)
        {
            foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
                output.WriteLine($"        {line}");
        }
    }

    private static CommandSet StepsFor(GameSession game)
    {
        // The commands share one PlaySteps object as their target.
        var (steps, player) = (new CommandSet(), new PlaySteps(game));
        steps.Add(
            Workshop
                .Marked<PlayStepAttribute>()
                .Select(step => new ConsoleCommand(step.Mark.Name, step.Mark.Help, step.Method, player))
        );
        return steps;
    }
}
