namespace Norvane.Items;

public abstract partial class GameItem
{
    /// <summary>
    /// How many characters an item's name may have: the longest the game gives one is under a hundred, and every
    /// tooltip, list and save of the run takes it whole.
    /// </summary>
    public const int MostNameLength = 256;

    /// <summary>How many characters an item's short description or flavour text may have.</summary>
    public const int MostTextLength = 4096;

    /// <summary>
    /// How many characters a tag's text may have in a save: past the game's own longest, and a mod's code may set no
    /// more than <see cref="MostTextLength"/>. One longer is cut as the save is read, else a run could grow past a
    /// save's size for good.
    /// </summary>
    public const int MostSavedTagLength = 65536;

    /// <summary>The text as an item keeps it: past <paramref name="most"/> characters, its start.</summary>
    public static string Bounded(string text, int most) =>
        text is { Length: var length } && length > most ? text[..most] : text;

    // The text the item keeps when it is given one: the new one where it takes it, else the one it had.
    private string Kept(string text, string had, int most, string what) => Takes(ref text, most, what) ? text : had;

    // Whether the item takes the text: one past the bound is cut to it where the game's own code sets it, and refused
    // where a mod's does.
    private bool Takes(ref string text, int most, string what)
    {
        if (text is { Length: var length } && length > most)
        {
            if (Norvane.Mods.ModItemTexts.Refused(this, text, what, most))
                return false;
            text = text[..most];
        }
        Norvane.Mods.ModItemTexts.NoteWriter(this, what, text);
        return true;
    }
}
