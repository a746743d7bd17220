using System.Collections.Concurrent;
using System.Text;

namespace Norvane.Desktop;

/// <summary>
/// Echoes the log's problems to the terminal the game was started from, from a thread of its own.
/// </summary>
/// <remarks>
/// The runtime's console writers are objects every piece of code in the process can lock, a mod's thread among them,
/// and a terminal nobody reads blocks its writer: the game's own thread never waits on either. The echo writes to the
/// standard error stream through a writer of its own, so a lock on the runtime's writer holds up none of its lines, and
/// makes plain what the terminal would take as a command, as the game's writers do.
/// </remarks>
public sealed class ConsoleEcho
{
    /// <summary>Lines waiting past this many are dropped: a terminal that never takes them must not fill the memory.</summary>
    public const int MostWaiting = 1000;

    private readonly BlockingCollection<string> waiting = new(new ConcurrentQueue<string>(), MostWaiting);
    private readonly TextWriter target;

    public ConsoleEcho(Stream output)
    {
        target = new StreamWriter(output, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false))
        {
            AutoFlush = true,
        };
        // Made the first time the game logs a problem, which may be inside a mod's call: the thread is the game's, and
        // takes nothing of the caller's with it, or it would run in that mod's name for as long as the game runs.
        new Thread(WriteOut) { IsBackground = true, Name = "Console echo" }.UnsafeStart();
    }

    /// <summary>Hands the line to the echo's thread, at once, whatever the terminal is doing.</summary>
    public void Print(string line) => waiting.TryAdd(line);

    private void WriteOut()
    {
        foreach (var line in waiting.GetConsumingEnumerable())
        {
            try
            {
                // A warning's words may be a mod's own, and the terminal takes control characters as commands.
                target.WriteLine(Norvane.Mods.ModConsole.Plain(line));
            }
            catch (IOException)
            {
                // A terminal that has gone away takes no more lines; the log file has them all.
                return;
            }
        }
    }
}
