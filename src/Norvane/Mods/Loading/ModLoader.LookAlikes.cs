using System.Globalization;
using System.Text;

namespace Norvane.Mods;

// Any mod may take another's name, author and description: where the player is asked about a mod, or told of one,
// a name that another found mod also bears is led by the id, which no two found mods share. The id comes first, as
// nothing in a name can stand before it: a name may end in what reads as any id, so one that follows it proves nothing
// to a player who stops at the first name read.
public partial class ModLoader
{
    /// <summary>The mod's name as the player reads it, led by its id where another found mod looks the same.</summary>
    public static string ShownName(LoadedMod mod) => ShownName(mod.Id, mod.Label);

    /// <summary>A mod's name, without markup, led by its id where another found mod's name reads the same.</summary>
    public static string ShownName(string id, string label)
    {
        var plain = Plain(label);
        return NeedsId(id, plain) ? LedById(id, plain) : plain;
    }

    /// <summary>
    /// A mod's label as it stands where it reads as no other found mod's, else its <see cref="ShownName(string, string)"/>
    /// led by the id: for lines of the game's own that carry the name as the mod wrote it.
    /// </summary>
    internal static string ShownUnlessAlike(string id, string label)
    {
        var plain = Plain(label);
        return NeedsId(id, plain) ? LedById(id, plain) : label;
    }

    static string LedById(string id, string plain) => $"{id} ({plain})";

    /// <summary>A mod's label as it stands, with its id beside it where another found mod's name reads the same.</summary>
    internal static string NamedForTheLog(string id, string label) =>
        NeedsId(id, Plain(label)) ? $"{label} ({id})" : label;

    static bool NeedsId(string id, string plain)
    {
        if (CouldPassForAnother(plain))
            return true;
        var looks = LooksOf(plain);
        foreach (var other in FoundOrForeseen)
            if (
                !string.Equals(other.Id, id, StringComparison.Ordinal)
                && (LookAlike(LooksOf(Plain(other.Label)), looks) || HoldsLookAlike(looks, LooksOf(other.Id)))
            )
                return true;
        return false;
    }

    // A name that ends in a bracketed text reads as the game's own "Name (id)", and one that ends in what draws
    // nothing may hide anything after its last letter: the real id follows either always. What the fonts lack draws
    // as a box, much like a bracket, so any closing or opening mark counts, and the pieces that tall brackets are
    // drawn from.
    static bool CouldPassForAnother(string plain) =>
        plain.Length > 0
        && (
            DrawsNothing(plain[^1])
            || CharUnicodeInfo.GetUnicodeCategory(plain[^1])
                is UnicodeCategory.ClosePunctuation
                    or UnicodeCategory.OpenPunctuation
                    or UnicodeCategory.FinalQuotePunctuation
                    or UnicodeCategory.InitialQuotePunctuation
            || plain[^1] is >= '\u239B' and <= '\u23B3' or '>' or '\u2039' or '\u203A' or '\uFF1E' or '|'
        );

    static bool DrawsNothing(char letter) =>
        char.IsWhiteSpace(letter)
        || IsBlankLetter(letter)
        || CharUnicodeInfo.GetUnicodeCategory(letter)
            is UnicodeCategory.Format
                or UnicodeCategory.Control
                or UnicodeCategory.NonSpacingMark
                or UnicodeCategory.EnclosingMark
                or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.Surrogate
                or UnicodeCategory.PrivateUse
                or UnicodeCategory.OtherNotAssigned;

    // Letters that are no more than room between others: the fillers of Hangul and the blank of Braille.
    static bool IsBlankLetter(char letter) => letter is '\u115F' or '\u1160' or '\u3164' or '\uFFA0' or '\u2800';

    // Whether another mod's id stands anywhere in the name, some of its letters perhaps in others that pass for them:
    // more of them plain than not, so that a word of another alphabet that shares a letter or two is no copy of it.
    static bool HoldsLookAlike(string looks, string id)
    {
        if (id.Length == 0)
            return false;
        for (var at = 0; at + id.Length <= looks.Length; at++)
        {
            var (same, standIns) = (0, 0);
            for (var each = 0; each < id.Length && standIns <= id.Length / 2; each++)
            {
                var (mine, theirs) = (looks[at + each], id[each]);
                if (mine == theirs)
                    same++;
                else if (char.IsAscii(mine) && char.IsAscii(theirs))
                    standIns = id.Length;
                else
                    standIns++;
            }
            if (standIns < same)
                return true;
        }
        return false;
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

    // Letters of Cyrillic and Greek that the game's fonts draw just as a Latin one, with that letter: a name spelt
    // wholly in them shares no plain Latin letter with the one it copies, yet reads the same.
    static readonly Dictionary<char, char> DrawnAsLatin = new[]
    {
        (
            "\u0410\u0412\u0415\u041A\u041C\u041D\u041E\u0420\u0421\u0422\u0423\u0425\u0405\u0406\u0408",
            "ABEKMHOPCTYXSIJ"
        ),
        ("\u0430\u0435\u043E\u0440\u0441\u0443\u0445\u0455\u0456\u0458", "aeopcyxsij"),
        (
            "\u0391\u0392\u0395\u0396\u0397\u0399\u039A\u039C\u039D\u039F\u03A1\u03A4\u03A5\u03A7\u03BF",
            "ABEZHIKMNOPTYXo"
        ),
    }
        .SelectMany(alphabet => alphabet.Item1.Zip(alphabet.Item2))
        .ToDictionary();

    // Plain letters the game's font draws nearly alike at the size of a row: the same upright stroke ("ldle" and "!dle"
    // pass for "Idle"), the same ring (O and 0), or much the same curves (S and 5, B and 8, Z and 2).
    static char DrawnAlike(char letter) =>
        letter switch
        {
            'i' or '1' or '|' or '!' => 'l',
            '0' => 'o',
            '5' => 's',
            '8' => 'b',
            '2' => 'z',
            _ => letter,
        };

    // Pairs of plain letters that the font draws close enough together to pass for one: "rn" for "m", "vv" for "w".
    static readonly (string Pair, string Letter)[] DrawnAsOne = [("rn", "m"), ("vv", "w")];

    // What a name reads as on screen: letter case, accents, spaces and characters that draw nothing do not tell
    // two names apart to the eye, nor does a letter of another alphabet drawn as a Latin one, nor plain letters drawn
    // nearly alike (l, I, 1, | and !; O and 0; S and 5; B and 8; Z and 2; rn and m; vv and w). A hyphen or dash of any
    // width passes for a space, or for another dash, so none of them counts either.
    static string LooksOf(string name)
    {
        var looks = new StringBuilder(name.Length);
        foreach (var character in name.Normalize(NormalizationForm.FormKD))
        {
            var kind = CharUnicodeInfo.GetUnicodeCategory(character);
            if (
                char.IsWhiteSpace(character)
                || IsBlankLetter(character)
                || character is '\u2212'
                || kind
                    is UnicodeCategory.NonSpacingMark
                        or UnicodeCategory.EnclosingMark
                        or UnicodeCategory.Format
                        or UnicodeCategory.Control
                        or UnicodeCategory.DashPunctuation
            )
                continue;
            looks.Append(DrawnAlike(char.ToLowerInvariant(DrawnAsLatin.GetValueOrDefault(character, character))));
        }
        foreach (var (pair, letter) in DrawnAsOne)
            looks.Replace(pair, letter);
        return looks.ToString();
    }
}
