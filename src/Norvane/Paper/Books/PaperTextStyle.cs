/*
 * Gives book texts a fixed table of looks that they pick by string id. All holds the whole table,
 * built once when the class is first used, and Ids, Exists and Get search it by exact id. Get
 * falls back to the body entry for an id it can't find and remembers that id in warned, so a
 * repeated mistake is logged once. Font turns the style's role into a font through FontLoader at
 * the time of the call, so no font is stored here.
 */
using System.Collections.ObjectModel;
using static Norvane.Ui.FontLoader;

namespace Norvane.Paper;

/// <summary>A look that book texts name by id: a font role, a size and a colour.</summary>
public sealed partial class PaperTextStyle(
    string id,
    FontRole role,
    float size,
    Color color,
    string description,
    TextStyle fontStyle
)
{
    public const string HEADER = "header";
    public const string TITLE = "title";
    public const string SECTION = "section";
    public const string BODY = "body";
    public const string CAPTION = "caption";
    public const string LABEL = "label";
    public const string SERIF_TITLE = "serif_title";
    public const string HANDWRITTEN = "handwritten";
    public const string PAGE_NUMBER = "page_number";
    public const string STAMP = "stamp";
    public const string BUTTON = "button";
    public const string META_HEADER = "meta_header";
    public const string META_BODY = "meta_body";
    public const string META_WARNING = "meta_warning";

    /// <summary>
    /// Static fields are set from top to bottom, so these colours must stay above All. Below it,
    /// the entries would be built with colours that are not set yet.
    /// </summary>
    public static readonly Color INK = new(0.13f, 0.11f, 0.1f);
    public static readonly Color RED = new(0.62f, 0.12f, 0.1f);
    public static readonly Color BUTTON_TEXT = new(1, 1, 1);
    public static readonly Color META_HEADER_TEXT = new(0.8196f, 0.7843f, 0.6471f);
    public static readonly Color META_BODY_TEXT = new(0.6588f, 0.6824f, 0.6471f);
    public static readonly Color META_WARNING_TEXT = new(0.8f, 0.2824f, 0.2863f);

    /// <summary>
    /// The order matters at one place: Fallback points into this list by position. Lookups take the
    /// first entry with a matching id, so a second entry with the same id would never be found.
    /// </summary>
    public static readonly ReadOnlyCollection<PaperTextStyle> All = new([
        new(HEADER, FontRole.Tektur, 12.2f, INK, "Commission stamp header (Tektur)", TextStyle.Normal),
        new(TITLE, FontRole.Noto_Sans, 11.5f, INK, "Page title (Noto Sans Medium)", TextStyle.Normal),
        new(SECTION, FontRole.Noto_Serif, 9, INK, "Section heading (Noto Serif)", TextStyle.Normal),
        new(BODY, FontRole.Noto_Serif, 7.5f, INK, "Paragraph (Noto Serif)", TextStyle.Normal),
        new(CAPTION, FontRole.Noto_Sans_Bold, 6, INK, "Illustration caption (Noto Sans Bold)", TextStyle.Normal),
        new(LABEL, FontRole.Noto_Sans_Bold, 7.5f, INK, "Short field label (Noto Sans Bold)", TextStyle.Normal),
        new(SERIF_TITLE, FontRole.Noto_Serif_Bold, 17.5f, INK, "Sheet title (Noto Serif Bold)", TextStyle.Normal),
        new(HANDWRITTEN, FontRole.Caveat, 12, INK, "Handwriting (Caveat)", TextStyle.Normal),
        new(PAGE_NUMBER, FontRole.Caveat, 17.5f, INK, "Page indicator (Caveat)", TextStyle.Normal),
        new(STAMP, FontRole.Lubrifont, 16, RED, "Red stamp (Lubrifont)", TextStyle.Normal),
        new(BUTTON, FontRole.Noto_Sans, 11.5f, BUTTON_TEXT, "Text button label (Noto Sans Medium)", TextStyle.Normal),
        new(
            META_HEADER,
            FontRole.Noto_Sans,
            30,
            META_HEADER_TEXT,
            "Meta panel header (Noto Sans Medium bold, the options look)",
            TextStyle.Bold
        ),
        new(
            META_BODY,
            FontRole.Noto_Sans,
            20,
            META_BODY_TEXT,
            "Meta panel body text (Noto Sans Medium)",
            TextStyle.Normal
        ),
        new(META_WARNING, FontRole.Noto_Sans, 18, META_WARNING_TEXT, "Meta panel warning text (red)", TextStyle.Normal),
    ]);

    /// <summary>
    /// The position of BODY in All: header is 0, title 1, section 2, body 3. An entry added or
    /// removed before body must change this number too.
    /// </summary>
    const int Fallback = 3;

    /// <summary>
    /// Unknown ids that Get has already logged.
    /// </summary>
    private static readonly HashSet<string> warned = [];

    public readonly string id = id;
    public readonly FontRole role = role;
    public readonly float size = size;
    public readonly Color color = color;
    public readonly string description = description;
    public readonly TextStyle fontStyle = fontStyle;

    /// <summary>
    /// Builds a new list on each call, in the order of All, so a caller may change what it gets.
    /// </summary>
    public static List<string> Ids() => [.. All.Select(style => style.id)];

    /// <summary>
    /// Compares case and all, so "Body" does not exist. Unlike Get it logs nothing, which suits
    /// checking an id before using it.
    /// </summary>
    public static bool Exists(string? id) => !string.IsNullOrEmpty(id) && All.Any(style => style.id == id);

    /// <summary>The style of that exact id; "body" for anything else, with one warning for each unknown id.</summary>
    public static PaperTextStyle Get(string? id)
    {
        // No id means no style was asked for, so this falls back without a warning.
        if (string.IsNullOrEmpty(id))
            return All[Fallback];
        if (All.FirstOrDefault(style => style.id == id) is { } found)
            return found;
        // Add returns false for an id that is already in the set, which keeps a text that asks
        // again and again from filling the log.
        if (warned.Add(id))
            Log.Warning($"[PaperUI] Unknown text style '{Norvane.Mods.ModLoader.OneLine(id)}', using body");
        return All[Fallback];
    }

    /// <summary>The face for this style's role in the selected language; null leaves the caller's font in place.</summary>
    public Font? Font() => FontFor(role);
}
