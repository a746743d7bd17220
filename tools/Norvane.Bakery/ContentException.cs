using System.Collections.Concurrent;

namespace Norvane.Bakery;

/// <summary>A line of a content file.</summary>
public readonly record struct SourceLine(string File, int Line)
{
    public ContentException Error(string problem) => new($"{this}: error: {problem}");

    // The form that the build and editors recognise and can jump to.
    public override string ToString() => $"{File}({Line})";
}

/// <summary>One or more mistakes in the content, one to a line of the message.</summary>
public sealed class ContentException(string message) : Exception(message)
{
    /// <summary>Does the work for every item, side by side, so that one bake reports all the mistakes.</summary>
    public static void Gather<T>(IEnumerable<T> items, Action<T> work)
    {
        var messages = new SortedSet<string>(StringComparer.Ordinal);

        // Handed out singly: in batches, one thread would get all the music and the rest would wait for it.
        var oneByOne = Partitioner.Create(items, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, item =>
        {
            try
            {
                work(item);
            }
            catch (ContentException exception)
            {
                lock (messages)
                    messages.Add(exception.Message);
            }
        });
        if (messages.Count > 0)
            throw new ContentException(string.Join(Environment.NewLine, messages));
    }
}
