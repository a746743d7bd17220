using System.Globalization;
using System.Text;

namespace Norvane.Mods;

// Any mod may take another's name, author and description: where the player is asked about a mod, or told of one,
// a name that copies another found mod's is led by the id, which no two found mods share. The id comes first, as
// nothing in a name can stand before it: a name may end in what reads as any id, so one that follows it proves nothing
// to a player who stops at the first name read. Of two mods whose names are alike, only the copy is led by its id:
// the one the player approved later under that name, or never, a name held from the first approval under it for as
// long as the mod bears it (an update taken in holds its new name from then). Between two that
// were never approved, the one whose name holds the other's whole is the copy ("Rat Trap Deluxe" of "Rat Trap"), and
// of two that read the same, the one spelt with more letters of other alphabets, else with more marks beside its
// letters and digits, else the one found later: local before Workshop, and in the order of their folders' names.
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

    /// <summary>The mod's name as a sentence of the game's carries it: see <see cref="QuotedName(string, string)"/>.</summary>
    public static string QuotedName(LoadedMod mod) => QuotedName(mod.Id, mod.Label);

    /// <summary>
    /// A mod's name set into a sentence of the game's: in quotes, one short line, with no quote or bracket of its own,
    /// so that nothing it says reads as the game's words around it; led by its id, as <see cref="ShownName(string, string)"/>
    /// is, where another found mod's name reads the same.
    /// </summary>
    public static string QuotedName(string id, string label)
    {
        return NeedsId(id, Plain(label)) ? QuotedLedById(id, label) : $"\"{Quotable(label)}\"";
    }

    /// <summary>A mod's id with its name quoted after it, for a mod whose name alone could pass for another's or the game's words.</summary>
    internal static string QuotedLedById(string id, string label) => $"{Plain(id)} (\"{Quotable(label)}\")";

    /// <summary>A mod's label as it stands, with its id beside it where another found mod's name reads the same.</summary>
    internal static string NamedForTheLog(string id, string label) =>
        NeedsId(id, Plain(label)) ? $"{label} ({id})" : label;

    static bool NeedsId(string id, string plain)
    {
        if (CouldPassForAnother(plain))
            return true;
        var found = FoundOrForeseen.ToList();
        var mine = Likeness.Of(id, plain);
        var place = found.FindIndex(other => string.Equals(other.Id, id, StringComparison.Ordinal));
        foreach (var other in found)
        {
            if (string.Equals(other.Id, id, StringComparison.Ordinal))
                continue;
            var theirs = Likeness.Of(other.Id, Plain(other.Label));
            var (copiesThem, copiesMe) = (mine.Copies(theirs), theirs.Copies(mine));
            // Where my name reads only as their id, they hold it only if they were approved under it.
            var claimedByIdAlone = copiesThem && !copiesMe && !mine.CopiesName(theirs);
            if (
                (copiesThem || copiesMe)
                && CameFirst(
                    other,
                    place < 0 ? null : found[place],
                    copiesThem,
                    copiesMe,
                    claimedByIdAlone ? plain : null
                )
            )
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether, of two mods whose names are alike, the other is the one to trust: approved on this computer first under
    /// the name it bears (an approval taken back since still counts from when it was first given), else the one whose name the other's
    /// holds, else the one spelt in fewer letters outside plain ASCII, else in fewer marks beside its letters and digits, else the one found first. A mod that was not found, a maker named on an item of a mod gone since, say,
    /// comes after every one found.
    /// </summary>
    /// <param name="myName">Where the other's id alone reads as my name: that name, under which the other must have
    /// been approved to hold it.</param>
    static bool CameFirst(FoundMod other, FoundMod? mine, bool iCopyThem, bool theyCopyMe, string? myName = null)
    {
        var theirs = myName is null ? ApprovedUnderItsName(other) : ApprovedUnder(other.Id, myName);
        var my = mine is { } me ? ApprovedUnderItsName(me) : null;
        if (theirs != my)
            return my is null || theirs < my;
        // An id that reads as my name takes it from me only by an approval under that name.
        if (myName is not null)
            return false;
        if (iCopyThem != theyCopyMe)
            return iCopyThem;
        if (mine is not { } found)
            return true;
        // Of two that read the same, the one spelt in plain letters holds the name: a letter of another alphabet or a
        // symbol drawn as a Latin one is the copy's mark, whichever folder is found first.
        var (myForeign, theirForeign) = (ForeignLetters(found.Label), ForeignLetters(other.Label));
        if (myForeign != theirForeign)
            return myForeign > theirForeign;
        // Then the one with fewer marks that the eye passes over ("Seed Bank." beside "Seed Bank"): a copy adds them to
        // take a name that reads the same, so a folder's name sorting first wins it nothing.
        var (myMarks, theirMarks) = (MarksBeyondLetters(found.Label), MarksBeyondLetters(other.Label));
        if (myMarks != theirMarks)
            return myMarks > theirMarks;
        return FoundBefore(other, found);
    }

    static int ForeignLetters(string label) => Plain(label).Count(character => !char.IsAscii(character));

    static int MarksBeyondLetters(string label) =>
        Plain(label).Trim().Count(character => !char.IsLetterOrDigit(character) && character != ' ');

    // When the player first approved the mod under the name it bears now, or one that reads just the same: a mod
    // approved under a name of its own that takes another's since was never approved as that one. No letter stands for
    // another here, as it may in finding a copy: a name approved that merely looks like this one is another name.
    static DateTime? ApprovedUnderItsName(FoundMod mod) => ApprovedUnder(mod.Id, Plain(mod.Label));

    static DateTime? ApprovedUnder(string id, string plain)
    {
        DateTime? first = null;
        foreach (var (name, at) in ModTrust.ApprovedNames(id))
            if ((first is null || at < first) && ReadsTheSame(name, plain))
                first = at;
        return first;
    }

    /// <summary>Whether two plain names read the same once folded as the eye reads them, letter for letter.</summary>
    internal static bool ReadsTheSame(string one, string other) =>
        string.Equals(Likeness.Of("", one).Looks, Likeness.Of("", other).Looks, StringComparison.Ordinal);

    static bool FoundBefore(FoundMod one, FoundMod other) =>
        one.Source != other.Source ? one.Source == ModSource.Local
        : one.Folder != other.Folder ? string.CompareOrdinal(one.Folder, other.Folder) < 0
        : string.CompareOrdinal(one.Id, other.Id) < 0;

    /// <summary>How a name reads, whole and word by word, beside the id of its mod.</summary>
    readonly record struct Likeness(string Id, string Looks, string[] Words, string AllWords)
    {
        // Read once for each id and name: every row of the mod screen weighs every other, at each click.
        static readonly System.Collections.Concurrent.ConcurrentDictionary<(string, string), Likeness> read = new();

        /// <summary>The most ids and names kept read: names come from items' marks too, which a mod may vary.</summary>
        const int MostKept = 4096;

        public static Likeness Of(string id, string plain)
        {
            if (read.TryGetValue((id, plain), out var known))
                return known;
            if (read.Count >= MostKept)
                read.Clear();
            var words = WordsOf(plain);
            return read[(id, plain)] = new(LooksOf(id), LooksOf(plain), words, string.Concat(words));
        }

        /// <summary>
        /// Whether this name copies the other mod's: it reads as the other's name or id, or holds the other's name
        /// among its words ("Rat Trap Deluxe", "RATTRAP Plus" of "Rat Trap"). Only whole words count, and only a name:
        /// an id is often a plain word ("rat"), which many an honest name holds for its own sake.
        /// </summary>
        public bool Copies(Likeness other) => CopiesName(other) || LookAlike(Looks, other.Id);

        /// <summary>Whether this name copies the other mod's name, leaving its id aside.</summary>
        public bool CopiesName(Likeness other) => LookAlike(Looks, other.Looks) || HoldsWords(Words, other.AllWords);
    }

    // Whether some run of the name's words, read together, is the other name read together: "RATTRAP" holds the words
    // "Rat" and "Trap", and "Rat Trap Deluxe" holds them with one more.
    static bool HoldsWords(string[] words, string theirs)
    {
        if (theirs.Length == 0)
            return false;
        for (var from = 0; from < words.Length; from++)
        {
            var length = 0;
            for (var to = from; to < words.Length && length < theirs.Length; to++)
                if (
                    (length += words[to].Length) == theirs.Length
                    && LookAlike(string.Concat(words[from..(to + 1)]), theirs)
                )
                    return true;
        }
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

    // Letters that the game's fonts draw just as a Latin one, with that letter: of Cyrillic and Greek, Latin small
    // capitals and letters with a stroke. A name spelt wholly in them shares no plain Latin letter with the one it
    // copies, yet reads the same. Every one is a letter the game's text face, or a face it falls back on, has.
    internal static readonly Dictionary<char, char> DrawnAsLatin = new[]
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
        // The small letters of Cyrillic and Greek that the font draws as a small capital, or as a Latin small letter.
        ("\u0432\u043A\u043C\u043D\u0442\u04BB\u04CF\u04C0\u0501\u051B\u051D", "BKMHThlIdqw"),
        ("\u03B9\u03BA\u03BD\u03C1", "ikvp"),
        // Latin small capitals: "\u0280\u1D00\u1D1B" is drawn as "RAT".
        (
            "\u1D00\u0299\u1D04\u1D05\u1D07\uA730\u0262\u029C\u026A\u1D0A\u1D0B\u029F\u1D0D\u0274\u1D0F\u1D18\uA7AF\u0280\uA731\u1D1B\u1D1C\u1D20\u1D21\u028F\u1D22",
            "ABCDEFGHIJKLMNOPQRSTUVWYZ"
        ),
        // Latin letters of the sounds' alphabet, and letters crossed by a stroke, which no accent folding takes apart.
        ("\u0251\u0261\u0131\u0237\u0269\u01C0\u01C3", "agijill"),
        (
            "\u0111\u0110\u0127\u0126\u0142\u0141\u00F8\u00D8\u0167\u0166\u0180\u0243\u0268\u0197\u0289\u0244\u01B6\u01B5\u024D\u024C\u0247\u0246\u023C\u023B\u024F\u024E\u01E5\u01E4\u0249\u0248",
            "dDhHlLoOtTbBiIuUzZrReEcCyYgGjJ"
        ),
        // Symbols, marks and signs the face draws as a Latin letter (the estimated sign "\u212E" as an "e", set by hand
        // as its curl keeps it under the measure), which read as letters in a name as the letters of other alphabets do.
        (
            "\u212E\u0964\u20A3\u20A5\u20AB\u20AE\u20B2\u20B5\u20BF\u20C0\u211E\u211F\u2123\u22C3\u2374\u237A\u2758\u2E52\uA716",
            "eiFmdTGCBcRRVUpal7L"
        ),
        // Letters the game's text face draws with the ink of a Latin letter or digit, or nearly, or with a Latin
        // letter's whole ink and a stroke, bar or hook more: found by setting each letter it draws beside the Latin
        // ones, and checked against the face by the tests.
        (
            "\u0138\u014A\u014B\u0183\u0185\u0187\u0188\u0189\u018C\u0193\u0196\u0198\u0199\u019A\u019E\u019F\u01A5\u01AB\u01AC\u01AE\u01B3\u01B4\u01BC\u0221\u0224",
            "kNnbbCcDdGLKklnOptTTYy5dZ"
        ),
        (
            "\u0225\u0235\u023A\u023D\u023E\u023F\u024B\u0252\u0253\u0255\u0256\u0257\u0260\u0265\u0266\u0267\u0271\u0273\u0275\u027C\u027D\u0282\u0290\u0291",
            "znALTsqbbcddguhhmnorrszz"
        ),
        (
            "\u0298\u02A0\u02A3\u0371\u0372\u037C\u037F\u0398\u03AC\u03AE\u03B1\u03B7\u03BC\u03C3\u03C5\u03CF\u03D9\u03DC\u03F2\u03F3\u03F4\u03F5\u03F8\u03F9",
            "OqdiTcJOananuouKoFcjOcpC"
        ),
        (
            "\u03FC\u03FE\u0404\u0413\u0417\u0431\u0433\u043F\u0452\u0454\u045B\u0472\u0473\u0474\u0475\u048E\u048F\u0492\u0498\u049E\u04A2\u04A4\u04AA\u04AB",
            "pCCF3ornhchOoVvPpF3KHHCc"
        ),
        (
            "\u04AC\u04AE\u04AF\u04B0\u04C9\u04CD\u04E8\u04E9\u04EA\u04EB\u04FE\u050C\u0516\u0517\u051A\u051C\u051E\u0527\u1D09\u1D26\u1D28\u1D6D\u1D6E\u1D74",
            "TYvYHMOoOoXGPpQWKhirndfs"
        ),
        (
            "\u1D76\u1D77\u1D7D\u1D80\u1D81\u1D82\u1D83\u1D86\u1D87\u1D88\u1D89\u1D8A\u1D8D\u1D8E\u1D8F\u1D90\u1D91\u1D92\u1D99\u2C60\u2C63\u2C64\u2C65\u2C66",
            "zbpbdfgmnprsxzaadeuLPRat"
        ),
        (
            "\u2C67\u2C68\u2C69\u2C6A\u2C6B\u2C6C\u2C71\u2C72\u2C73\u2C78\u2C7A\u2C7E\uA727\uA738\uA740\uA741\uA742\uA743\uA744\uA745\uA748\uA749\uA74A\uA74B",
            "HhKkZzvWweoShAKkKkKkLlOo"
        ),
        (
            "\uA74C\uA74D\uA750\uA751\uA756\uA757\uA758\uA759\uA75C\uA75E\uA75F\uA765\uA767\uA76A\uA76E\uA771\uA773\uA774\uA775\uA779\uA77C\uA785\uA787\uA790",
            "OoPpQqQq2Vvpp39dmnrOrrcN"
        ),
        (
            "\uA791\uA792\uA793\uA794\uA795\uA799\uA79F\uA7A1\uA7A3\uA7A5\uA7A7\uA7A8\uA7A9\uA7AB\uA7AE\uA7B4\uA7B8\uA7B9\uA7C0\uA7C1\uA7C4\uA7C6\uA7C7\uA7C8",
            "nCcchfugknrSs3TBUuOoCZDd"
        ),
        ("\uA7CA\uA7D9\uAB30\uAB35\uAB3A\uAB3B\uAB3C\uAB47\uAB48\uAB4E\uAB51\uAB5A\uAB64", "ssafmnnrrumya"),
        // Of Latin-1 and the further Latin letters, and the old Cyrillic ones; then those the face draws as a Latin
        // letter or digit a little wider or narrower: the turned alpha, and the narrow o and wide es of old Cyrillic.
        ("\u00D0\u00FE\u1E9C\u1E9D\uA666\uA668\uA669\uA66A\uA68C\uA690\uA695\uA69A\uA69B", "DpffMOoOTThOo"),
        ("\u2C70\u1C82\u1C83", "Ooc"),
    }.SelectMany(alphabet => alphabet.Item1.Zip(alphabet.Item2)).ToDictionary();

    // Letters past the first plane of characters that the text face draws as a Latin one: of the Latin letters added
    // for the sounds' alphabets.
    internal static readonly Dictionary<int, char> DrawnAsLatinBeyond = new()
    {
        [0x1DF01] = 'p',
        [0x1DF11] = 'l',
        [0x1DF14] = 'n',
        [0x1DF1B] = 'o',
        [0x1DF1D] = 'c',
    };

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

    // The name's letters taken apart into their plain letters and marks, a letter drawn as a Latin one read as that
    // one first: some ("ϲ", the lunate sigma) take apart into a letter drawn otherwise.
    static string TakenApart(string name)
    {
        var read = new StringBuilder(name.Length);
        foreach (var letter in name.EnumerateRunes())
            if (letter.IsBmp)
                read.Append(DrawnAsLatin.GetValueOrDefault((char)letter.Value, (char)letter.Value));
            else if (DrawnAsLatinBeyond.TryGetValue(letter.Value, out var latin))
                read.Append(latin);
            else
                read.Append(letter.ToString());
        return read.ToString().Normalize(NormalizationForm.FormKD);
    }

    // What a name reads as on screen: letter case, accents, spaces and characters that draw nothing do not tell
    // two names apart to the eye, nor does a letter of another alphabet drawn as a Latin one, nor plain letters drawn
    // nearly alike (l, I, 1, | and !; O and 0; S and 5; B and 8; Z and 2; rn and m; vv and w). A hyphen or dash of any
    // width passes for a space, or for another dash, so none of them counts either.
    static string LooksOf(string name)
    {
        var looks = new StringBuilder(name.Length);
        foreach (var character in TakenApart(name))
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

    // The words of a name as the eye splits them: at spaces, dashes, marks and symbols, and where a capital follows a
    // small letter ("RatTrap"), or begins a small word after capitals ("RATTrap"). What draws nothing splits no word,
    // and the letters of each are folded as the name's whole look is. The strokes drawn as an "l" are letters here.
    static string[] WordsOf(string name)
    {
        var letters = new List<char>(name.Length);
        foreach (var character in TakenApart(name))
            if (!DrawsNothing(character) || char.IsWhiteSpace(character) || IsBlankLetter(character))
                letters.Add(DrawnAsLatin.GetValueOrDefault(character, character));
        var words = new List<string>();
        var word = new StringBuilder();
        for (var at = 0; at < letters.Count; at++)
        {
            var letter = letters[at];
            if (IsBlankLetter(letter) || !char.IsLetterOrDigit(letter) && letter is not ('|' or '!'))
            {
                EndWord();
                continue;
            }
            if (
                word.Length > 0
                && char.IsUpper(letter)
                && (
                    char.IsLower(letters[at - 1])
                    || char.IsUpper(letters[at - 1]) && at + 1 < letters.Count && char.IsLower(letters[at + 1])
                )
            )
                EndWord();
            word.Append(DrawnAlike(char.ToLowerInvariant(letter)));
        }
        EndWord();
        return [.. words];

        void EndWord()
        {
            foreach (var (pair, one) in DrawnAsOne)
                word.Replace(pair, one);
            if (word.Length > 0)
                words.Add(word.ToString());
            word.Clear();
        }
    }
}
