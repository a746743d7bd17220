using System.Runtime.CompilerServices;

namespace Norvane.Engine.Diagnostics;

/// <summary>
/// A line of the log written as an interpolated text. An error put in it is written as <see cref="ErrorText.Whole"/>
/// writes it, from what the runtime knows of it: its own <c>ToString()</c> may say anything, and the raw frames carry
/// whatever names its code was given, line breaks and all, which would read as lines of the game's own.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogLine
{
    private DefaultInterpolatedStringHandler text;

    public LogLine(int literalLength, int formattedCount) => text = new(literalLength, formattedCount);

    public void AppendLiteral(string value) => text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => AppendFormatted(value, 0, null);

    public void AppendFormatted<T>(T value, string? format) => AppendFormatted(value, 0, format);

    public void AppendFormatted<T>(T value, int alignment) => AppendFormatted(value, alignment, null);

    public void AppendFormatted<T>(T value, int alignment, string? format)
    {
        if (value is Exception error)
            text.AppendFormatted(ErrorText.Whole(error), alignment);
        else
            text.AppendFormatted(value, alignment, format);
    }

    public void AppendFormatted(ReadOnlySpan<char> value) => text.AppendFormatted(value);

    public void AppendFormatted(string? value) => text.AppendFormatted(value);

    /// <summary>The line as written, its buffer let go.</summary>
    public string Written() => text.ToStringAndClear();
}
