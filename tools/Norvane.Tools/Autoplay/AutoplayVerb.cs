namespace Norvane.Tools;

public static class AutoplayVerb
{
    [Verb(
        "autoplay [--seed N] [--days N] [--scenario ID] [--difficulty ID] [--never-trades] [--monkey] [--frames N] [--pictures DIR] [--voyage [--ship NAME] [--turns N]]",
        "Plays a run from the menu as a shopkeeper would, or with random input, and fails on whatever goes wrong."
    )]
    public static int Run(Arguments arguments)
    {
        var seed = arguments.Option("--seed", 1);
        var days = arguments.Option("--days", 7);
        var scenario = arguments.Option("--scenario", "apprentice");
        var difficulty = arguments.Option("--difficulty", "normal");
        var trades = !arguments.Flag("--never-trades");
        var monkey = arguments.Flag("--monkey");
        var frames = arguments.Option("--frames", 5000);
        var pictures = arguments.Option("--pictures", ".");
        var voyage = arguments.Flag("--voyage");
        var ship = arguments.Option("--ship", "");
        var turns = arguments.Option("--turns", 300);
        arguments.End();

        // Each run plays from the menu in a fresh folder of its own, kept inside the data folder NORVANE_DATA names so
        // that it can be looked at afterwards: played in that folder itself, it rewrote the player's save index, and a
        // second run found a save to go on with in place of the new game it looks for.
        var folder = FreshFolder(seed);
        if (folder is not null)
            Console.WriteLine($"Playing in {folder}");
        using var game = new GameSession(seed, dataFolder: folder);
        var player = new Autoplayer(game, seed, Console.Out);
        var failure = player.Play(() =>
        {
            if (voyage)
            {
                var captain = new Voyager(game, player, seed, ship is "" ? null : ship);
                captain.StartVoyage();
                captain.Play(turns);
                return;
            }
            player.StartRun(scenario, difficulty);
            if (monkey)
                new Monkey(game, player, seed).Play(frames);
            else
                new Shopkeeper(game, player, seed, trades).Play(days);
        });
        if (failure is null)
        {
            Console.WriteLine($"Played to the end in {player.Steps} steps.");
            return 0;
        }

        var picture = Path.Combine(pictures, $"autoplay-{seed}-{player.Steps}.png");
        try
        {
            game.SavePicture(picture);
        }
        catch (Exception error)
        {
            picture = $"none ({error.Message})";
        }
        Console.WriteLine($"FAILED with seed {seed} at step {player.Steps} ({player.Doing}):");
        foreach (var line in failure.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            Console.WriteLine($"  {line}");
        Console.WriteLine($"Picture: {picture}");
        return 1;
    }

    // None where NORVANE_DATA names none: the session's own temporary folder, then.
    private static string? FreshFolder(int seed)
    {
        if (Environment.GetEnvironmentVariable("NORVANE_DATA") is not { Length: > 0 })
            return null;
        var name =
            $"seed{seed}-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{Path.GetFileNameWithoutExtension(Path.GetRandomFileName())}";
        return Directory.CreateDirectory(Path.Combine(Folders.DefaultData, "autoplay", name)).FullName;
    }
}
