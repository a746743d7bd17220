/*
 * Splits a recipe line into words and lets the parsers take them out one by one. Readers recognise
 * a word by its form, and a word that is taken is gone, so where two readers accept the same word
 * the first call gets it. End closes the reading by refusing what is left, which is how misspelt
 * or surplus words are found. The static methods are readers to pass to Take, Need and All.
 */
using System.Drawing;

namespace Norvane.Bakery.Art;

/// <summary>One line of a recipe. Its words are told apart by their looks, so they may come in any order.</summary>
sealed class Words
{
    public delegate bool Reader<T>(string word, out T value);

    readonly List<string> left = [];

    public Words(string line, SourceLine source)
    {
        Source = source;
        for (var rest = line.AsSpan().Trim(); !rest.IsEmpty; rest = rest.TrimStart())
        {
            // A '#' starts a comment at the head of the line, or when it stands alone or before a
            // space. Elsewhere it belongs to a word, as in #D1C8A5 or the mask ##/#.
            if (rest[0] == '#' && (left.Count == 0 || rest.Length == 1 || rest[1] == ' '))
                break;
            // A quoted word runs through its closing quote and keeps both, so that Quoted can
            // recognise it. For "ab" the quote is found at 2, which gives a length of 4. If there
            // is none, -1 + 2 gives 1, the error below.
            var length = rest[0] == '"' ? rest[1..].IndexOf('"') + 2 : rest.IndexOfAny(' ', '\t');
            if (rest[0] == '"' && length == 1)
                throw source.Error("a quote is not closed");
            length = length < 0 ? rest.Length : length;
            left.Add(rest[..length].ToString());
            rest = rest[length..];
        }
    }

    public SourceLine Source { get; }

    public bool IsEmpty => left.Count == 0;

    /// <summary>Takes the first word, without its quotes.</summary>
    public string Next(string expected)
    {
        if (IsEmpty)
            throw Source.Error($"expected {expected}");
        var word = left[0];
        left.RemoveAt(0);
        return word.Trim('"');
    }

    /// <summary>
    /// Removes one occurrence per call, which lets UseStep count repeated 'turn' words.
    /// </summary>
    public bool Flag(string word) => left.Remove(word);

    /// <summary>Takes a keyword and the word that follows it.</summary>
    public string? After(string keyword)
    {
        var index = left.IndexOf(keyword);
        if (index < 0)
            return null;
        if (index == left.Count - 1)
            throw Source.Error($"expected something after '{keyword}'");
        var word = left[index + 1];
        left.RemoveRange(index, 2);
        return word.Trim('"');
    }

    /// <summary>Takes the first word that the reader accepts.</summary>
    public bool Take<T>(Reader<T> reader, out T value)
    {
        for (var index = 0; index < left.Count; index++)
        {
            if (!reader(left[index], out value))
                continue;
            left.RemoveAt(index);
            return true;
        }
        value = default!;
        return false;
    }

    public T Need<T>(Reader<T> reader, string expected) =>
        Take(reader, out var value) ? value : throw Source.Error($"expected {expected}");

    /// <summary>
    /// Values come in the order of the line. The loop ends because each successful Take removes a
    /// word.
    /// </summary>
    public List<T> All<T>(Reader<T> reader)
    {
        var values = new List<T>();
        while (Take(reader, out var value))
            values.Add(value);
        return values;
    }

    /// <summary>Takes a number with its marks, such as <c>r2</c> or <c>50%</c>.</summary>
    public int? Number(string prefix = "", string suffix = "")
    {
        // The first character after the prefix must be a digit, so signed words such as +1 are
        // left for the readers of tones. With no marks, 6 is accepted, but 3,4 and 8x6 fail to
        // parse and stay in the line.
        bool Read(string word, out int number)
        {
            number = 0;
            return word.StartsWith(prefix)
                && word.EndsWith(suffix)
                && word.Length > prefix.Length + suffix.Length
                && char.IsDigit(word[prefix.Length])
                && int.TryParse(word.AsSpan(prefix.Length..^suffix.Length), out number);
        }
        return Take<int>(Read, out var value) ? value : null;
    }

    public void End()
    {
        if (!IsEmpty)
            throw Source.Error($"'{left[0]}' means nothing here");
    }

    public static bool Point(string word, out Point point) => Pair(word, ',', out point);

    /// <summary>
    /// Both sides must be above zero, so 0x4 is refused, whereas a point may have zero or negative
    /// coordinates.
    /// </summary>
    public static bool Size(string word, out Size size)
    {
        var isPair = Pair(word, 'x', out var pair);
        size = new Size(pair);
        return isPair && pair is { X: > 0, Y: > 0 };
    }

    public static bool Quoted(string word, out string text)
    {
        text = word.Trim('"');
        return word[0] == '"';
    }

    /// <summary><c>old=new</c></summary>
    public static bool Assignment(string word, out (string Key, string Value) assignment)
    {
        // The search starts at the second character so that '=' can itself be a key, as in
        // ==steel3. Splitting at the first one found makes a=b=c the key 'a' with the value 'b=c'.
        // An empty value is refused.
        var index = word.IndexOf('=', 1);
        assignment = index < 0 ? default : (word[..index], word[(index + 1)..]);
        return index > 0 && index < word.Length - 1;
    }

    static bool Pair(string word, char separator, out Point pair)
    {
        var index = word.IndexOf(separator);
        var (x, y) = (0, 0);
        // Needs text before the separator, so x8 is not a size. A failed parse leaves zeros in the
        // pair, and callers must go by the result.
        var isPair =
            index > 0 && int.TryParse(word.AsSpan(..index), out x) && int.TryParse(word.AsSpan(index + 1), out y);
        pair = new Point(x, y);
        return isPair;
    }
}
