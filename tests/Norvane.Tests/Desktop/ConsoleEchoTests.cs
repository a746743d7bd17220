using System.Text;
using Norvane.Desktop;

namespace Norvane.Tests.Desktop;

public class ConsoleEchoTests
{
    // A warning's words may be a mod's own (its log line, or the message of an error its hook threw), and the terminal
    // takes control characters written to it as commands, one of them to set the system's clipboard.
    [Fact]
    public void A_warning_is_echoed_with_the_terminals_commands_made_plain()
    {
        using var output = new Pipe();
        new ConsoleEcho(output).Print("[Warning] mine\u001b]52;c;aGk=\u0007 done");

        Assert.True(output.Received("[Warning] mine\uFFFD]52;c;aGk=\uFFFD done", TimeSpan.FromSeconds(5)));
    }

    // A mod's thread may take the runtime's console writer and keep it; the game's warnings are echoed all the same.
    [Fact]
    public void A_warning_is_echoed_while_another_thread_holds_the_runtimes_console_writer()
    {
        using var taken = new ManualResetEventSlim();
        using var letGo = new ManualResetEventSlim();
        var keeper = new Thread(() =>
        {
            lock (Console.Error)
            {
                taken.Set();
                letGo.Wait();
            }
        });
        keeper.Start();
        taken.Wait();
        try
        {
            using var output = new Pipe();
            new ConsoleEcho(output).Print("[Shelf Helper] a warning");

            Assert.True(output.Received("[Shelf Helper] a warning", TimeSpan.FromSeconds(5)));
        }
        finally
        {
            letGo.Set();
            keeper.Join();
        }
    }

    // A terminal nobody reads stops its writer for good; the thread that logs is never the one it stops, nor does it
    // wait a while for room each time and go on: a hitch on every warning is the game's frame held up all the same. The
    // thread that prints is watched as it goes, and any wait it falls into fails the test, however short.
    [Fact]
    public void Printing_to_a_terminal_that_takes_nothing_never_waits()
    {
        using var stuck = new Pipe(neverTakes: true);
        var echo = new ConsoleEcho(stuck);
        // The echo's thread is held on its first line before the printing begins, so nothing else holds the queue.
        echo.Print("warning");
        Assert.True(stuck.Stuck.Wait(TimeSpan.FromSeconds(10)), "The terminal was never written to.");
        // Watched only while it prints to a full queue, warmed up to it first: the thread's own start and end, and the
        // first run of its code, may wait on the runtime for a moment.
        using var warm = new ManualResetEventSlim();
        using var go = new ManualResetEventSlim();
        var (going, done) = (false, false);
        var printing = new Thread(() =>
        {
            for (var line = 0; line < ConsoleEcho.MostWaiting + 50; line++)
                echo.Print($"warning {line}");
            warm.Set();
            go.Wait();
            Volatile.Write(ref going, true);
            for (var line = 0; line < ConsoleEcho.MostWaiting; line++)
                echo.Print($"warning {line}");
            Volatile.Write(ref done, true);
        })
        {
            IsBackground = true,
        };

        printing.Start();
        Assert.True(warm.Wait(TimeSpan.FromMinutes(1)), "Printing waits on the terminal.");
        go.Set();
        while (!Volatile.Read(ref going)) { }
        while (!Volatile.Read(ref done))
            if (printing.ThreadState.HasFlag(ThreadState.WaitSleepJoin) && !Volatile.Read(ref done))
                Assert.Fail("Printing waits on the terminal.");
    }

    // The echo is made the first time the game logs a warning, which may be inside a mod's start: its thread is the
    // game's all the same, and runs in no mod's name for as long as the game runs.
    [Fact]
    public void An_echo_made_inside_a_mods_call_writes_in_no_mods_name()
    {
        using var output = new Pipe();
        var before = Norvane.Mods.ModRunWatch.Own(new Norvane.Mods.ModManifest { ID = "shelf_helper" });
        ConsoleEcho echo;
        try
        {
            echo = new ConsoleEcho(output);
        }
        finally
        {
            Norvane.Mods.ModRunWatch.Own(before);
        }

        echo.Print("[Shelf Helper] a warning");

        Assert.True(output.Received("[Shelf Helper] a warning", TimeSpan.FromSeconds(5)));
        Assert.Null(output.WrittenFor);
    }

    sealed class Pipe(bool neverTakes = false) : Stream
    {
        readonly StringBuilder written = new();

        /// <summary>The mod in whose name the last write came.</summary>
        public Norvane.Mods.ModManifest? WrittenFor { get; private set; }
        readonly ManualResetEventSlim never = new();

        public bool Received(string text, TimeSpan within)
        {
            var until = DateTime.UtcNow + within;
            while (DateTime.UtcNow < until)
            {
                lock (written)
                    if (written.ToString().Contains(text, StringComparison.Ordinal))
                        return true;
                Thread.Sleep(10);
            }
            return false;
        }

        /// <summary>Set once a write is held on a terminal that never takes it.</summary>
        public ManualResetEventSlim Stuck { get; } = new();

        public override void Write(byte[] buffer, int offset, int count)
        {
            if (neverTakes)
            {
                Stuck.Set();
                never.Wait();
            }
            WrittenFor = Norvane.Mods.ModRunWatch.CurrentOwner;
            lock (written)
                written.Append(Encoding.UTF8.GetString(buffer, offset, count));
        }

        public override void Flush() { }

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
