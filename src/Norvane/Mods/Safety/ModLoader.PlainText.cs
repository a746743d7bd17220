namespace Norvane.Mods;

public partial class ModLoader
{
    static readonly System.Text.RegularExpressions.Regex Tags = new("<[^<>]*>");

    /// <summary>A text with its markup tags taken out, for placing a mod's own words into rich text.</summary>
    public static string Plain(string text)
    {
        // Taking one tag out can close up another around it ("<<b>color=...>"), so go on until none is left.
        for (var before = ""; before != text; )
            (before, text) = (text, Tags.Replace(text, ""));
        return text;
    }
}
