/*
 * Pairs a console line's text with the kind that colours it.
 */
namespace Norvane.Engine.Diagnostics;

public readonly record struct ConsoleLine(string Text, ConsoleLineKind Kind);

public enum ConsoleLineKind
{
    Plain,
    Typed,
    Warning,
    Error,
}
