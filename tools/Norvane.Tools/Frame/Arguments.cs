/*
 * Takes a verb's words apart by removing each one as it is understood, so whatever is left at the
 * end is an error.
 */
using System.Globalization;

namespace Norvane.Tools;

/// <summary>The words after a verb. Take the options first, then the plain words in order, then call <see cref="End"/>.</summary>
public sealed class Arguments(IEnumerable<string> words)
{
    private readonly List<string> left = [.. words];

    /// <summary>
    /// Removes the first match only, so a flag given twice leaves one behind for End to reject.
    /// </summary>
    public bool Flag(string name) => left.Remove(name);

    public T Option<T>(string name, T fallback)
        where T : IParsable<T>
    {
        var at = left.IndexOf(name);
        if (at < 0)
            return fallback;
        // From "--n 7 x" this reads 7 and leaves "x". A name with nothing after it yields null,
        // which does not parse.
        if (!T.TryParse(left.ElementAtOrDefault(at + 1), CultureInfo.InvariantCulture, out var value))
            throw new UsageException($"{name} needs a value like {fallback}.");
        left.RemoveRange(at, 2);
        return value;
    }

    public string Required(string name) => Optional() ?? throw new UsageException($"{name} is missing.");

    public string? Optional()
    {
        // A word with dashes is never taken as a plain one, so an unknown option stays in place
        // for End to name.
        if (left is not [var word, ..] || word.StartsWith("--", StringComparison.Ordinal))
            return null;
        left.RemoveAt(0);
        return word;
    }

    public void End()
    {
        if (left is [var word, ..])
            throw new UsageException($"'{word}' is not understood.");
    }
}

public sealed class UsageException(string message) : Exception(message);
