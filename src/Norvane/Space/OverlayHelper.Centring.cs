/*
 * Fits text into bars measured in characters, and rebuilds the top right bar from the game's
 * present state: UpdateTopRightElement turns pixels into a width, Whereabouts picks the heading
 * and name, and each line is fitted by GetLineCentered.
 */
namespace Norvane.Space;

// Texts centred in bars of a fixed number of characters, and the bar at the top right that says where the ship is.
public static partial class OverlayHelper
{
    public const string CHOICE_PREVIEW_TAG = "CHOICE_PREVIEW_TAG";
    public const int CONFIRMATION_TEXT_WIDTH = 50;

    const string Unknown = "???";

    /// <summary>
    /// Only the left side is padded, and an odd remainder rounds down: a width of 10 and 5 letters
    /// give (10 - 5) / 2 = 2 spaces.
    /// </summary>
    public static string GetSpacesCentered(int width, string str) =>
        width - str.Length > 1 ? new string(' ', (width - str.Length) / 2) : "";

    /// <summary>A text too long for the bar is cut and ends in "...".</summary>
    public static string GetLineCentered(int width, string str) =>
        width - str.Length > 1 ? GetSpacesCentered(width, str) + str
        : str.Length > width ? str[..Math.Max(0, width - 3)] + "..."
        : str;

    public static void AddLineCentered(int width, string str, RichTextBuilder builder) =>
        builder.AddLine(GetLineCentered(width, str));

    public static void UpdateTopRightElement(RichTextElement? topRightElement)
    {
        if (topRightElement is null || GameMaster.InstanceOrNull is not { } root)
            return;

        var fontWidth = UISettings.current.fontWidth;
        // A font width of 0 would divide by zero; the width of 0 taken instead cuts each non-empty
        // line to "...".
        var width = fontWidth == 0 ? 0 : topRightElement.fixedWidth / fontWidth;
        var (heading, name) = Whereabouts(root);
        var builder = new RichTextBuilder();
        AddLineCentered(width, heading, builder);
        AddLineCentered(width, string.IsNullOrEmpty(name) ? Unknown : name, builder);
        AddLineCentered(width, root.turnManager.GetDateTimeFormatted(), builder);
        topRightElement.SetRichText(builder.Build());
    }

    static (string heading, string? name) Whereabouts(GameMaster root)
    {
        var (ship, station) = (root.shipManager, root.raidManager.station);
        // Asked before isTransit, so a raid reads as docked whatever the ship's own flag says.
        if (root.InRaid())
            return ("Docked:", station?.stationName);
        if (ship.isTransit)
            return ("In transit to:", ship.nextPOI?.displayName);
        // The next destination's name stands in when there is no station name; if both are null,
        // the caller shows Unknown.
        return ("In orbit:", station?.stationName ?? ship.nextPOI?.displayName);
    }
}
