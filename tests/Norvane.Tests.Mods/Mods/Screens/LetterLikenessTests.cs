using System.Globalization;
using System.Numerics;
using System.Text;
using Norvane.Engine.Typography;
using SkiaSharp;

namespace Norvane.Tests.Mods;

// Which letters read as a Latin one is told by how the game's text face draws them, not by a list from memory: each
// letter it draws of the alphabets beside Latin's is set beside every plain Latin letter and digit, and one drawn with
// (nearly) the same ink, or with a Latin letter's whole ink and a stroke or hook more ("ⱥ", "ƚ", "Ᵽ"), must read as
// that letter where the mod screen weighs two names.
public sealed class LetterLikenessTests
{
    const int Size = 48;
    const int Height = 80;
    const int Baseline = 60;

    /// <summary>At least this share of the ink of either is the ink of both: drawn (nearly) as the other.</summary>
    const double DrawnAlike = 0.8;

    /// <summary>
    /// The Latin letter's ink is all there, and at least this share of the ink of either is both's: the letter with a
    /// stroke, bar or hook added.
    /// </summary>
    const double DrawnWithAMark = 0.6;

    // Every letter past plain ASCII that the face draws, in whatever block, may be drawn like a Latin one, and so may a
    // symbol or a number of another kind ("℮", a Roman numeral). Those that take apart into a Latin letter and accents
    // are read so already.
    static IEnumerable<int> LettersTheFaceDraws() =>
        Enumerable
            .Range(0x80, 0x30000 - 0x80)
            .Where(code =>
                code is < 0xD800 or > 0xDFFF && MayReadAsALetter(new Rune(code)) && Fonts.Sans.CanDraw(code)
            );

    static bool MayReadAsALetter(Rune rune) =>
        Rune.IsLetter(rune)
        || Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.OtherSymbol
                or UnicodeCategory.MathSymbol
                or UnicodeCategory.CurrencySymbol
                or UnicodeCategory.ModifierSymbol
                or UnicodeCategory.LetterNumber
                or UnicodeCategory.OtherNumber
                or UnicodeCategory.DecimalDigitNumber
                or UnicodeCategory.OtherPunctuation;

    // The plain Latin letters and digits, with the single-storey a and g and the dotless i the face also draws them as.
    static readonly (char Letter, int Drawn)[] Latin =
    [
        .. "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789".Select(letter => (letter, (int)letter)),
        ('a', 0x0251),
        ('g', 0x0261),
        ('i', 0x0131),
    ];

    // An upright, with a hook or not, is part of most letters: one with a stroke more is another letter ("Γ", "ґ").
    const string Stems = "iIlj1J";

    // The ink of one letter as the text face draws it, a row of bits for each line of pixels, from its leftmost ink on.
    static ulong[] Ink(int codePoint, float wider = 1)
    {
        var glyph = Fonts.Sans.GlyphOf(codePoint);
        using var bitmap = new SKBitmap(new SKImageInfo(96, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var font = new SKFont(glyph.Face.Typeface, Size) { ScaleX = wider })
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        using (var builder = new SKTextBlobBuilder())
        {
            builder.AddRun([glyph.Index], font);
            using var run = builder.Build();
            canvas.Clear();
            canvas.DrawText(run, 16, Baseline, paint);
        }
        var pixels = bitmap.Pixels;
        var left = Enumerable
            .Range(0, 96)
            .FirstOrDefault(x => Enumerable.Range(0, Height).Any(y => pixels[y * 96 + x].Alpha > 127), 0);
        var rows = new ulong[Height];
        for (var y = 0; y < Height; y++)
        for (var x = left; x < Math.Min(96, left + 56); x++)
            if (pixels[y * 96 + x].Alpha > 127)
                rows[y] |= 1UL << (x - left + 4);
        return rows;
    }

    // How wide a letter's ink is, in pixels.
    static int Width(ulong[] ink) => ink.Max(row => row == 0 ? 0 : 64 - BitOperations.LeadingZeroCount(row)) - 4;

    // How alike two letters are drawn, side by side at the best of a few places along the line: the share of the ink of
    // either that is both's, and the share of the other's ink that the first has.
    static (double Shared, double Kept) Likeness(ulong[] one, ulong[] other)
    {
        var best = (Shared: 0.0, Kept: 0.0);
        for (var shift = -4; shift <= 4; shift++)
        {
            int both = 0,
                either = 0,
                theirs = 0;
            for (var y = 0; y < Height; y++)
            {
                var their = shift < 0 ? other[y] >> -shift : other[y] << shift;
                both += BitOperations.PopCount(one[y] & their);
                either += BitOperations.PopCount(one[y] | their);
                theirs += BitOperations.PopCount(their);
            }
            var shared = either == 0 ? 0 : (double)both / either;
            if (shared > best.Shared)
                best = (shared, theirs == 0 ? 0 : (double)both / theirs);
        }
        return best;
    }

    [Fact]
    public void Every_letter_the_text_face_draws_as_a_latin_one_reads_as_that_letter()
    {
        var latin = Latin.Select(each => (each.Letter, Ink: Ink(each.Drawn))).ToList();
        var unread = new List<string>();
        foreach (var code in LettersTheFaceDraws())
        {
            var letter = char.ConvertFromUtf32(code);
            if (
                letter.Normalize(System.Text.NormalizationForm.FormKD).Any(char.IsAscii)
                || latin.Any(each => Reads(each.Letter))
            )
                continue;
            var ink = Ink(code);
            var alike = latin
                .Select(each => (each.Letter, Likeness: Likeness(ink, each.Ink)))
                .Where(each =>
                    each.Likeness.Shared >= DrawnAlike
                    || each.Likeness.Kept >= 0.97
                        && each.Likeness.Shared >= DrawnWithAMark
                        && !Stems.Contains(each.Letter)
                )
                .OrderByDescending(each => each.Likeness.Shared)
                .Select(each => each.Letter)
                .FirstOrDefault();
            // A letter drawn as a Latin one a little narrower or wider ("ᲂ", the narrow o) reads as it too.
            if (alike == default)
            {
                var width = Width(ink);
                alike = latin
                    .Select(each => (each.Letter, each.Ink, Wider: (float)Width(each.Ink) / Math.Max(1, width)))
                    .Where(each => each.Wider is >= 0.6f and <= 1.8f && Math.Abs(each.Wider - 1) > 0.08f)
                    .Select(each => (each.Letter, Likeness: Likeness(Ink(code, each.Wider), each.Ink)))
                    .Where(each => each.Likeness.Shared >= DrawnAlike)
                    .OrderByDescending(each => each.Likeness.Shared)
                    .Select(each => each.Letter)
                    .FirstOrDefault();
            }
            if (alike != default && !Reads(alike))
                unread.Add($"U+{code:X4} {letter} as {alike}");

            bool Reads(char latinLetter) => ModLoader.ReadsTheSame(letter, latinLetter.ToString());
        }
        Assert.True(unread.Count == 0, string.Join("\n", unread));
    }
}
