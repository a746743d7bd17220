namespace Norvane.Mods;

public partial class ModLoader
{
    static readonly System.Text.RegularExpressions.Regex Tags = new("<[^<>]*>");

    /// <summary>How much of a mod's own words a screen shows: a manifest may hold megabytes that no screen could lay out.</summary>
    public const int MostShown = 4000;

    /// <summary>
    /// A text with its markup tags taken out, for placing a mod's own words into rich text, cut short past
    /// <see cref="MostShown"/> characters.
    /// </summary>
    public static string Plain(string text)
    {
        // Taking one tag out can close up another around it ("<<b>color=...>"), so go on until none is left.
        for (var before = ""; before != text; )
            (before, text) = (text, Tags.Replace(text, ""));
        return ModScanner.Truncate(text, MostShown);
    }
}
