/*
 * Runs the marked shot methods and saves their pictures at two screen sizes. Run picks the shots
 * by name and passes them one at a time to Take, which plays a shot in a new GameSession and
 * returns the session's complaints. A shot that throws is logged and photographed as it stands,
 * and the rest still run.
 */
using System.Reflection;

namespace Norvane.Tools;

public static class ShotsVerb
{
    private static readonly Vector2Int[] Sizes = [new(1920, 1080), new(1280, 720)];

    [Verb(
        "shots DIR [NAME]",
        "Saves a picture of every screen, or of those whose name holds NAME (only that one, when a name is NAME), at both common sizes."
    )]
    public static int Run(Arguments arguments)
    {
        // Without a NAME the filter is empty, and since any name contains the empty string, all
        // shots are taken.
        var (folder, filter) = (arguments.Required("DIR"), arguments.Optional() ?? "");
        arguments.End();
        var shots = Workshop
            .Marked<ShotAttribute>()
            .Where(shot => shot.Mark.Name.Contains(filter))
            .OrderBy(shot => shot.Mark.Name)
            .ToList();
        // "voyage" is a shot of its own as well as the start of a dozen others.
        if (shots.Any(shot => shot.Mark.Name == filter))
            shots = [.. shots.Where(shot => shot.Mark.Name == filter)];
        if (shots.Count == 0)
            throw new UsageException($"No shot's name holds '{filter}'.");

        Directory.CreateDirectory(folder);
        var failed = 0;
        foreach (var (index, (shot, method)) in shots.Index())
        {
            Console.WriteLine($"[{index + 1}/{shots.Count}] {shot.Name}");
            // A complaint that comes up at both sizes is printed once, and a shot counts as one
            // failure however many it has.
            var complaints = Sizes
                .SelectMany(size => Take(method, size, Path.Combine(folder, shot.Name)))
                .Distinct()
                .ToList();
            complaints.ForEach(complaint => Console.WriteLine($"    {complaint}"));
            failed += complaints.Count > 0 ? 1 : 0;
        }
        Console.WriteLine($"{shots.Count - failed} taken cleanly, {failed} with problems, in {folder}");
        return failed == 0 ? 0 : 1;
    }

    private static List<string> Take(MethodInfo shot, Vector2Int size, string path)
    {
        using var game = new GameSession();
        Screen.NativeSize = size;
        Screen.Adopt(size, Screen.Mode);
        try
        {
            // DoNotWrapExceptions lets the shot's own exception reach the catch below. A void shot
            // returns null and gets one picture under the plain path. An iterator's body runs only
            // as the loop asks for names, so each picture is taken while the shot is paused at
            // that yield.
            var series = shot.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [game], null) as IEnumerable<string>;
            foreach (var name in series?.Select(part => $"{path}-{part}") ?? [path])
                Save(name);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            Save($"{path}-failed");
        }
        return game.TakeComplaints();

        void Save(string name)
        {
            game.Step();
            game.SavePicture($"{name}-{size.Y}.png");
        }
    }
}
