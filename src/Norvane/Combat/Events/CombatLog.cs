namespace Norvane.Combat;

/// <summary>Coloured lines in the overlay's log: how every part of a fight reports to the player.</summary>
public static class CombatLog
{
    const int LineWidth = 100;

    /// <summary>Gates the lines that explain the dice; nothing in play turns it on.</summary>
    public static bool IsVerbose;

    public static void log(string message, ColorPalette color) => log(message, color, told: null);

    /// <summary>A line in the log, said on the screen that tells a fight's turns in the words given there, if any.</summary>
    public static void log(string message, ColorPalette color, string? told)
    {
        heard?.Invoke(told ?? message);
        Write(Line(message, color, end: ""));
    }

    /// <summary>
    /// A line about the crew's lot rather than the fight's blows, as a warning of thirst, which says itself on the
    /// screen: the screen that tells a fight's turns does not hear it, where it was spliced into a blow's report.
    /// </summary>
    public static void aside(string message, ColorPalette color) => Write(Line(message, color, end: ""));

    /// <summary>
    /// Words for the screen that tells a fight's turns alone, of what the log has no line for, as a smoke grenade's
    /// cloud settling on a foe: "Daniel attempts to use Smoke Grenade on Pirate Rookie 1." never said whether it worked.
    /// </summary>
    public static void told(string message) => heard?.Invoke(message);

    /// <summary>Hears every line as it is written, for the screen that tells a fight's turns where it is watched.</summary>
    public static Action<string>? heard;

    /// <summary>A red line, as the charge's countdown uses.</summary>
    public static void slog(string message) => Write(Line(message, ColorPalette.Red, end: " "));

    /// <summary>A count of turns as a line says it: "1 turn", "3 turns".</summary>
    public static string Turns(int count) => count == 1 ? "1 turn" : $"{count} turns";

    public static void vlog(string message)
    {
        if (IsVerbose)
            log(message, ColorPalette.VeryLightGray);
    }

    internal static RichTextBuilder Line(string message, ColorPalette color, string end) =>
        new RichTextBuilder(LineWidth).Add(message, color, end);

    // Lines written while the log is held wait, and then go in as one: each addition measures the log's panel and
    // places it again, and one turn of the show writes a good many lines at once.
    static List<RichTextBuilder>? held;
    static int holds;

    /// <summary>Keeps the lines written from now until the matching <see cref="Release"/>.</summary>
    internal static void Hold()
    {
        holds++;
        held ??= [];
    }

    /// <summary>The last release of a hold writes the kept lines, in order, at once.</summary>
    internal static void Release()
    {
        if (holds == 0 || --holds > 0 || held is not { } lines)
            return;
        held = null;
        if (lines.Count == 0)
            return;
        var joined = new RichTextBuilder(LineWidth);
        for (var i = 0; i < lines.Count; i++)
        {
            if (i > 0)
                joined.NextLine();
            joined.Add(lines[i]);
        }
        Show(joined);
    }

    static void Write(RichTextBuilder line)
    {
        if (held is not null)
            held.Add(line);
        else
            Show(line);
    }

    /// <summary>Lines written while no scene shows the log (a fight driven by the developer tools) go nowhere.</summary>
    static void Show(RichTextBuilder lines) => OverlayHandler.InstanceOrNull?.AppendLog(lines, scrollDown: true);
}
