namespace Norvane.Tools;

public static class AutoplayVerb
{
    [Verb(
        "autoplay [--seed N] [--days N] [--scenario ID] [--difficulty ID] [--never-trades] [--monkey] [--frames N] [--pictures DIR]",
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
        arguments.End();

        using var game = new GameSession(seed);
        var player = new Autoplayer(game, seed, Console.Out);
        var failure = player.Play(() =>
        {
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
}
