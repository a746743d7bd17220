using System.Text;

namespace Norvane.Mods;

/// <summary>
/// The game's output goes to the terminal it was started from, which takes control characters written there as
/// commands: to set the system's clipboard, the window's title, or worse. Once mods' code may run, what is written to
/// the standard output and error reaches the terminal with every control character but breaks and tabs made plain.
/// </summary>
public static class ModConsole
{
    static TextWriter? plainOut;
    static TextWriter? plainError;

    /// <summary>Puts the plain writers in place, unless they already are.</summary>
    internal static void KeepPlain()
    {
        if (Console.Out != plainOut)
        {
            Console.SetOut(new PlainWriter(Console.Out));
            plainOut = Console.Out;
        }
        if (Console.Error != plainError)
        {
            Console.SetError(new PlainWriter(Console.Error));
            plainError = Console.Error;
        }
    }

    /// <summary>A character the terminal takes as a command, in place of which a replacement character is written.</summary>
    public static bool CommandsTheTerminal(char character) =>
        character is not ('\n' or '\r' or '\t') && char.IsControl(character);

    /// <summary>The text with each character the terminal takes as a command put as a replacement character.</summary>
    public static string Plain(string text) =>
        !text.Any(CommandsTheTerminal) ? text : string.Create(text.Length, text, static (plain, text) =>
            {
                for (var at = 0; at < text.Length; at++)
                    plain[at] = CommandsTheTerminal(text[at]) ? '\uFFFD' : text[at];
            });

    sealed class PlainWriter(TextWriter inner) : TextWriter
    {
        public override Encoding Encoding => inner.Encoding;

        public override void Write(char value) => inner.Write(CommandsTheTerminal(value) ? '\uFFFD' : value);

        public override void Write(string? value) => inner.Write(value is null ? null : Plain(value));

        public override void Write(char[] buffer, int index, int count) => Write(new string(buffer, index, count));

        public override void WriteLine(string? value)
        {
            Write(value);
            inner.WriteLine();
        }

        public override void Flush() => inner.Flush();
    }
}
