namespace Norvane.Tools;

/// <summary>A long fight writes hundreds of lines, and each goes in below the others without setting them again.</summary>
internal static class CombatLogBenchmark
{
    private const int Lines = 1000;

    [Benchmark("combat log")]
    private static IEnumerable<Figure> AddingLines(GameSession game)
    {
        game.OpenPixelStage();
        OverlayHandler.current.ClearLog();
        for (var line = 0; line < Lines; line++)
            Write(line);
        game.Step();

        var written = Lines;
        var times = Measure.Milliseconds(runs: 50, () => Write(written++));
        yield return new($"adding a line to a log of {Lines} lines", times[0], "ms", Limit: 1);
    }

    private static void Write(int line) =>
        CombatLog.log($"Pirate Rookie {line} received 12 damage.", ColorPalette.VeryLightGray);
}
