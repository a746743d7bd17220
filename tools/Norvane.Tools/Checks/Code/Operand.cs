namespace Norvane.Tools;

/// <summary>What can be told about a value by reading the code. Null stands for "nothing".</summary>
public abstract record Operand
{
    /// <summary>A literal text, or one of several, as from <c>sold ? "a" : "b"</c>.</summary>
    public sealed record Literal(IReadOnlyList<string> Options) : Operand;

    public sealed record Number(int Value) : Operand;

    /// <summary>An array made on the spot, with the literal texts that have been put into it so far.</summary>
    public sealed record NewArray(int? Length, List<string> Texts) : Operand;

    /// <summary>A parameter of the calling method, handed on as it came.</summary>
    public sealed record Parameter(int Index) : Operand;

    /// <summary>A variable of the enclosing method, as a lambda or a routine sees it: a field that the compiler made.</summary>
    public sealed record Captured(string Field) : Operand;

    /// <summary>What is known where two paths through the code meet.</summary>
    public static Operand? Merge(Operand? a, Operand? b) =>
        (a, b) switch
        {
            (Literal first, Literal second) => new Literal([.. first.Options.Union(second.Options)]),
            (Literal, _) => a,
            (_, Literal) => b,
            _ => a == b ? a : null,
        };
}
