using Norvane.Combat;

namespace Norvane.Tests.Combat;

public class CombatLogHoldTests
{
    static string Log => OverlayHandler.current.logElement.textNode.text.Text;

    [Fact]
    public void The_lines_of_one_hand_over_read_as_if_written_one_by_one()
    {
        using var duel = new Duel();
        duel.Play();
        string[] lines = ["Albert attempt to use Knife on Pirate", "Pirate received 13 damage.", "C4 Planted!"];
        // A log cleared after lines were written heads what follows with a word that it was cleared: both readings
        // below are of a log cleared so.
        Write("Albert's turn to play.");
        OverlayHandler.current.ClearLog();
        foreach (var line in lines)
            Write(line);
        var oneByOne = Log;
        OverlayHandler.current.ClearLog();

        foreach (var line in lines)
            ActionQueue.current.Add(new EmptyAction(0).SetBeginFunc(() => Write(line)));
        ActionQueue.current.Next();

        Assert.Equal(oneByOne, Log);
        CombatLog.log("Combat finished: your party won.", ColorPalette.Yellow);
        Assert.EndsWith("Combat finished: your party won.</color>", Log);
    }

    static void Write(string line)
    {
        if (line.StartsWith("C4", StringComparison.Ordinal))
            CombatLog.slog(line);
        else
            CombatLog.log(line, ColorPalette.VeryLightGray);
    }
}
