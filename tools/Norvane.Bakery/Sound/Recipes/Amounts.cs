/*
 * Turns words of a recipe line into checked numbers for layers, headings and effects. The methods
 * with an out parameter judge one word and answer yes or no. The extension methods on Words look
 * for a keyword, hand the word after it to one of those judges, and throw an error from the line's
 * source if it is refused. A missing keyword is no error: it gives nought or the caller's usual
 * value.
 */
using System.Globalization;
using Norvane.Bakery.Art;

namespace Norvane.Bakery.Sound;

/// <summary>Reads the numbers of a sound recipe.</summary>
static class Amounts
{
    public static bool Positive(string word, out double number) => Any(word, out number) && number > 0;

    /// <summary><c>440</c> or <c>440>220</c></summary>
    public static bool Frequency(string word, out Sweep sweep)
    {
        var ends = word.Split('>', 2);
        // Without a '>' both ends are the same word, so "440" gives a sweep from 440 to 440. The
        // single & makes both calls run, which is what lets "to" be used below.
        var isSweep = Positive(ends[0], out var from) & Positive(ends[^1], out var to);
        sweep = new Sweep(from, to);
        return isSweep;
    }

    public static double Decibels(this Words words, string keyword) =>
        words.After(keyword) is { } word ? Read(words, keyword, word, Any, "a number") : 0;

    /// <summary>A number that may be nought.</summary>
    public static double Span(this Words words, string keyword, double usual = 0) =>
        words.After(keyword) is { } word ? Read(words, keyword, word, NotNegative, "nought or more") : usual;

    public static double Amount(this Words words, string keyword, double usual) =>
        words.After(keyword) is { } word ? Read(words, keyword, word, Positive, "more than nought") : usual;

    public static (double, double) Pair(this Words words, string keyword)
    {
        // A missing keyword gives (0, 0), and a depth of nought means no swing or bend.
        if (words.After(keyword) is not { } word)
            return default;
        return word.Split(',') is [var one, var other] && Positive(one, out var a) && Positive(other, out var b)
            ? (a, b)
            : throw words.Source.Error($"'{keyword}' takes two numbers with a comma between them");
    }

    public static Wobble Wobble(this Words words, string keyword)
    {
        var (hertz, depth) = words.Pair(keyword);
        return new Wobble(hertz, depth);
    }

    static double Read(Words words, string keyword, string word, Words.Reader<double> reader, string expected) =>
        reader(word, out var number) ? number : throw words.Source.Error($"'{keyword}' takes {expected}");

    static bool NotNegative(string word, out double number) => Any(word, out number) && number >= 0;

    static bool Any(string word, out double number) =>
        double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && double.IsFinite(number);
}
