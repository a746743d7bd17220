namespace Norvane.Combat;

/// <summary>Coloured lines in the overlay's log: how every part of a fight reports to the player.</summary>
public static class CombatLog
{
    const int LineWidth = 100;

    /// <summary>Gates the lines that explain the dice; nothing in play turns it on.</summary>
    public static bool IsVerbose;

    public static void log(string message, ColorPalette color) => Write(Line(message, color, end: ""));

    /// <summary>A red line, as the charge's countdown uses.</summary>
    public static void slog(string message) => Write(Line(message, ColorPalette.Red, end: " "));

    public static void vlog(string message)
    {
        if (IsVerbose)
            log(message, ColorPalette.VeryLightGray);
    }

    internal static RichTextBuilder Line(string message, ColorPalette color, string end) =>
        new RichTextBuilder(LineWidth).Add(message, color, end);

    /// <summary>Lines written while no scene shows the log (a fight driven by the developer tools) go nowhere.</summary>
    static void Write(RichTextBuilder line) => OverlayHandler.InstanceOrNull?.AppendLog(line, scrollDown: true);
}
