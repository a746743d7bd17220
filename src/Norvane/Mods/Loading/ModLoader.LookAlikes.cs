using System.Globalization;
using System.Text;

namespace Norvane.Mods;

// Any mod may take another's name, author and description: where the player is asked about a mod, or told of one,
// a name that another found mod also bears is followed by the id, which no two found mods share.
public partial class ModLoader
{
    /// <summary>The mod's name as the player reads it, with its id beside it where another found mod looks the same.</summary>
    public static string ShownName(LoadedMod mod) => ShownName(mod.Id, mod.Label);

    /// <summary>A mod's name, without markup, with its id beside it where another found mod's name reads the same.</summary>
    public static string ShownName(string id, string label)
    {
        var plain = Plain(label);
        var looks = LooksOf(plain);
        foreach (var other in Mods)
            if (!string.Equals(other.Id, id, StringComparison.Ordinal) && LookAlike(LooksOf(Plain(other.Label)), looks))
                return $"{plain} ({id})";
        return plain;
    }

    // The runtime knows no table of letters that look like others, and the game's fonts draw many letters of other
    // alphabets as Latin ones (a Cyrillic "а" is an "a"): any letter outside plain Latin may stand for any other, in a
    // name that shares plain Latin letters with the other at the same places. A name wholly in another alphabet is
    // told apart by its own letters, as two plain ones are.
    static bool LookAlike(string one, string other)
    {
        if (one.Length != other.Length)
            return false;
        var shared = one.Length == 0;
        for (var at = 0; at < one.Length; at++)
        {
            var (mine, theirs) = (one[at], other[at]);
            if (mine == theirs)
                shared |= char.IsAscii(mine) || one == other;
            else if (char.IsAscii(mine) && char.IsAscii(theirs))
                return false;
        }
        return shared;
    }

    // What a name reads as on screen: letter case, accents, spaces and characters that draw nothing do not tell
    // two names apart to the eye.
    static string LooksOf(string name)
    {
        var looks = new StringBuilder(name.Length);
        foreach (var character in name.Normalize(NormalizationForm.FormKD))
        {
            var kind = CharUnicodeInfo.GetUnicodeCategory(character);
            if (
                char.IsWhiteSpace(character)
                || kind
                    is UnicodeCategory.NonSpacingMark
                        or UnicodeCategory.EnclosingMark
                        or UnicodeCategory.Format
                        or UnicodeCategory.Control
            )
                continue;
            looks.Append(char.ToLowerInvariant(character));
        }
        return looks.ToString();
    }
}
