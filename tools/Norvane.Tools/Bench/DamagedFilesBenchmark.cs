/*
 * Damages one data file at a time and watches how a separate process copes with it. The benchmark
 * plays a short run to produce a save, its index and a settings file, and keeps their bytes in
 * memory. For each case it restores the folder, writes one damaged file and starts the open-saves
 * verb on that folder. The verb's first printed line and its exit code are the whole protocol
 * between the two processes, so its outcome words must match those the benchmark looks for.
 */
using System.Text;

namespace Norvane.Tools;

/// <summary>
/// Saves, the list of saves and the settings, damaged in the ways a disk and a hand editor damage files, each opened
/// by a game of its own: every one loads or tells the player so, none crashes, and no file that was whole is lost.
/// </summary>
internal static class DamagedFilesBenchmark
{
    private const int Cases = 500;

    private enum Damage
    {
        Emptied,
        CutShort,
        BytesFlipped,
        Garbage,
        ZeroFilled,
        WrongShape,
    }

    [Benchmark("damaged files")]
    private static IEnumerable<Figure> OpenDamaged(GameSession game)
    {
        game.StartRun(choices => choices.skipIntro = true);
        game.SaveNextMorning(game.Cash);
        // Writes the settings file, which has to exist as one of the three targets checked below.
        NorvaneOption.Instance.SaveMusicVolume();
        var slotFile = Path.GetFileName(SaveFiles.Slot(game.Store.saveSlotId));
        game.LeaveRun();

        var data = Folders.Data;
        // Holds each file's bytes in memory, since the folder is wiped and rewritten before every
        // case.
        var whole = Directory.GetFiles(data).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);
        string[] targets = [slotFile, SaveFiles.Index, KeyValueFile.DefaultName];
        var missing = targets.Where(target => !whole.ContainsKey(target)).ToList();
        if (missing.Count > 0)
            throw new InvalidOperationException($"There was no {string.Join(", ", missing)} to damage.");

        // The fixed seed gives the same damage on each run, as long as the order of draws in
        // Damaged stays the same.
        var random = new Random(1);
        var outcomes = new Dictionary<string, int>();
        var (crashes, lost) = (0, 0);
        for (var kind = 0; kind < Cases; kind++)
        {
            // The target changes with every case and the damage with every third, so 18 cases
            // cover each pairing once. Case 7 takes target 1, the index, and damage 7 / 3 = 2,
            // BytesFlipped. The 6 is the number of Damage members and must follow the enum.
            var (target, damage) = (targets[kind % targets.Length], (Damage)(kind / targets.Length % 6));
            Restore(data, whole);
            var path = Path.Combine(data, target);
            File.WriteAllBytes(path, Damaged(whole[target], damage, random));

            var (exitCode, output) = Open(data);
            var outcome = output.FirstOrDefault() ?? "nothing";
            // Keeps the first word alone, so that "loaded day 2" and "loaded day 3" are counted
            // together as "loaded".
            var ending = outcome.Split(' ', ':', ',')[0];
            outcomes[ending] = outcomes.GetValueOrDefault(ending) + 1;
            // The target is left out because it was not whole to begin with; any other file counts
            // as lost when its name is missing from the folder.
            var gone = whole.Keys.Where(name => name != target && !File.Exists(Path.Combine(data, name))).ToList();
            // Settings that cannot be read fall back to their defaults; a save that is neither loaded nor explained is lost to the player.
            var silent =
                outcome.StartsWith("silent") || outcome.StartsWith("menu") && target != KeyValueFile.DefaultName;
            if (exitCode != 0 || silent)
            {
                crashes++;
                Console.WriteLine($"    {damage} {target}: {string.Join(" | ", output.Take(4))}");
            }
            if (gone.Count > 0)
            {
                lost++;
                Console.WriteLine($"    {damage} {target}: lost {string.Join(", ", gone)}");
            }
        }
        foreach (var (outcome, count) in outcomes.OrderBy(pair => pair.Key))
            yield return new($"damaged files that ended {outcome}", count, "files");
        // With a limit of 0, a single case puts the figure over.
        yield return new($"crashes, errors and silent failures, of {Cases}", crashes, "files", Limit: 0);
        yield return new("whole files lost beside them", lost, "files", Limit: 0);
    }

    private static void Restore(string data, Dictionary<string, byte[]> whole)
    {
        // Deleting first also clears away files that the last child created, which writing the
        // whole ones back would leave behind.
        foreach (var file in Directory.GetFiles(data))
            File.Delete(file);
        foreach (var (name, bytes) in whole)
            File.WriteAllBytes(Path.Combine(data, name), bytes);
    }

    private static byte[] Damaged(byte[] bytes, Damage damage, Random random)
    {
        // Works on a copy, because the caller's array is the whole file that later cases restore.
        var damaged = (byte[])bytes.Clone();
        switch (damage)
        {
            case Damage.Emptied:
                return [];
            case Damage.CutShort:
                // Next stays below its bound, so at least one byte is cut from a file that has
                // any.
                return damaged[..random.Next(damaged.Length)];
            // An empty file has no byte to overwrite, so it falls through to the default case
            // instead.
            case Damage.BytesFlipped when damaged.Length > 0:
                // The bound is drawn afresh on each pass: the first always runs and a ninth
                // cannot, which gives one to eight overwrites.
                for (var flip = 0; flip < 1 + random.Next(8); flip++)
                    damaged[random.Next(damaged.Length)] = (byte)random.Next(256);
                return damaged;
            case Damage.Garbage:
                random.NextBytes(damaged);
                return damaged;
            case Damage.ZeroFilled:
                // Clears a quarter of the file at a random place. For 100 bytes that is 25 zeros
                // starting anywhere from 0 to 75.
                Array.Clear(damaged, random.Next(damaged.Length - damaged.Length / 4 + 1), damaged.Length / 4);
                return damaged;
            default:
                // Well-formed JSON of the wrong structure gets past the parser and tests what
                // reads the values.
                return Encoding.UTF8.GetBytes(
                    random.Next(3) switch
                    {
                        0 => "[]",
                        1 => "{\"playerStore\": 5, \"storeStation\": null}",
                        _ => "{\"value\": {\"__type\": \"System.IO.File\"}}",
                    }
                );
        }
    }

    /// <returns>The child's exit code, and what it said: the outcome first, then anything the game logged.</returns>
    private static (int ExitCode, List<string> Output) Open(string data)
    {
        using var child = ChildProcess.Start("open-saves", data);
        // Reads to the end before waiting; the other way round, a child that filled the pipe would
        // block and never exit.
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return (child.ExitCode, [.. output.Split('\n', StringSplitOptions.RemoveEmptyEntries)]);
    }

    [Verb(
        "open-saves DATA",
        "Launches the game on DATA and loads the latest save, and says whether it loaded, gave a notice or neither."
    )]
    public static int Run(Arguments arguments)
    {
        var data = arguments.Required("DATA");
        arguments.End();
        using var game = new GameSession(dataFolder: data);
        game.Launch();
        // Each button is pressed only if it can be, since what the title screen offers depends on
        // which files could be read.
        if (game.CanClick("Come In"))
            game.Click("Come In");
        if (game.CanClick("Load Game"))
        {
            game.Click("Load Game");
            if (game.CanClick("Load Latest"))
                game.Click("Load Latest");
        }
        game.Wait(2);

        var notice = Stage.Find("Save notice");
        // The order matters: a running store counts as loaded even if a notice stands too, and
        // only a screen with neither is judged by its scene.
        var outcome =
            NorvaneEntry.Exists ? $"loaded day {game.Day}"
            : notice is not null ? $"noticed: {game.Read(notice)}"
            : Stage.SceneName == NorvaneGame.MenuScene ? "menu, with nothing to load"
            : $"silent, on {Stage.SceneName}";
        // Printed before the complaints, because the parent takes the first line as the outcome.
        Console.WriteLine(outcome);
        // A damaged file is logged as an error beside the notice; only what was thrown and not caught is a crash.
        var crashed = game.Host.Logged.Exists(entry => entry.Level == LogLevel.Exception);
        game.TakeComplaints().ForEach(Console.WriteLine);
        return crashed ? 1 : 0;
    }
}
