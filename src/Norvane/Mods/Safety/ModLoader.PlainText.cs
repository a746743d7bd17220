namespace Norvane.Mods;

public partial class ModLoader
{
    /// <summary>How much of a mod's own words a screen shows: a manifest may hold megabytes that no screen could lay out.</summary>
    public const int MostShown = 4000;

    /// <summary>
    /// A text with its markup tags taken out, for placing a mod's own words into rich text, cut short past
    /// <see cref="MostShown"/> characters.
    /// </summary>
    public static string Plain(string text)
    {
        // Taking one tag out can close up another around it ("<<b>color=...>"): each ">" takes out all since the last
        // "<" still standing, in one pass, however deep a manifest nests them.
        var kept = new System.Text.StringBuilder(Math.Min(text.Length, MostShown * 2));
        var opened = new Stack<int>();
        foreach (var character in text)
        {
            if (character == '>' && opened.TryPop(out var start))
            {
                kept.Length = start;
                continue;
            }
            if (character == '<')
                opened.Push(kept.Length);
            kept.Append(character);
        }
        return ModScanner.Truncate(kept.ToString(), MostShown);
    }
}
